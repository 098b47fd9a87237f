namespace Tallowfen.Harness;

/// <summary>Plays the shrines, the runes inventory and crafting.</summary>
public static class BlessingsPlayer
{
    private static BlessingsSectionController Section => BlessingsSectionController.Instance;

    extension(HeadlessGame game)
    {
        /// <summary>Opens the section, and reads the help if this is the first visit.</summary>
        public void OpenBlessings()
        {
            game.Tap("blessings");
            game.WaitUntil(() => Section.IsOpen);
            if (!Section.InputEnabled)
                game.Tap("got_it");
            game.WaitUntilGone<BlessingsHelpPopup>();
        }

        public void TapShrine(int goddessId)
        {
            var shrine = Scenes.FindAll<GoddessShrine>().Single(shrine => shrine.Config.id == goddessId);
            game.TapAt(Camera.Main.WorldToScreen(shrine.Position + Vector2.UnitY));
            game.Wait(0.6f);
        }

        /// <summary>Taps a loose rune, then the button of its tooltip.</summary>
        public void UseRune(int runeId, string button = "Equip")
        {
            game.WaitUntil(() => Section.InputEnabled);
            game.Tap(Section.Inventory.Runes.First(rune => rune.Config.id == runeId && rune.Interactable));
            game.Tap(button);
        }

        /// <summary>Taps a slot, then "unlock", "level_up" or "unequip" in its tooltip.</summary>
        public void UseSlot(int slotId, string button)
        {
            game.Tap($"slot_{slotId}");
            game.Tap(button);
        }

        /// <summary>Lays a recipe and starts its ritual.</summary>
        public void Craft(params int[] runeIds)
        {
            foreach (var runeId in runeIds)
                game.UseRune(runeId, "Add");
            game.Tap("craft");
        }

        public void GiveRunes(params int[] runeIds)
        {
            foreach (var runeId in runeIds)
                EconomyManager.Instance.Give(BlessingsManager.CreateRuneResource(runeId, 1));
        }

        /// <summary>Makes every craft succeed, or every craft fail, from the next time that the main menu loads.</summary>
        public void RigCrafting(bool succeeds)
        {
            var config = new RuneCraftingConfig { craftingSlots = 5, maxUsableTier = 3 };
            for (var count = 1; count <= config.craftingSlots; count++)
                config.successChances[count] = succeeds ? 1 : 0;
            game.Device.SetRemoteConfig("RuneCrafting", Json.Serialize(config));
        }
    }
}
