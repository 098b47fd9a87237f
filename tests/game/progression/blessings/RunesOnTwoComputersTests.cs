namespace Tallowfen.Tests.Progression;

public sealed class RunesOnTwoComputersTests : BlessingsTest
{
    /// <summary>
    /// Two computers that can't reach the cloud each move runes, and then meet: each rune the player owns is in one
    /// place, in a slot or loose, a goddess holds a family once, and both computers show the same.
    /// </summary>
    [Theory]
    [InlineData("both take the same rune out")]
    [InlineData("each puts a different rune into the same free slot")]
    [InlineData("each puts a rune of one family into the goddess")]
    [InlineData("one crafts away the rune that the other put in a slot")]
    public void Runes_moved_on_two_computers_apart_end_each_in_one_place_and_alike(string story)
    {
        using var here = new TestDevice();
        using var other = new TestDevice(here.CloudFolder);
        using var game = new HeadlessGame(device: here);
        StartSharing(game, other, [Slot(0), Slot(1)], Might, Might2, Swiftness);
        if (story.Contains("take"))
            Equip(game, Might);
        game.Restart();
        var shared = Owned();

        here.Faults.CloudOpen.Fail();
        Do(game, story, here: true);
        var mine = Owned();
        game.RestartOn(other);
        Assert.Equal(shared, Owned());
        Do(game, story, here: false);
        var there = Owned();

        here.Faults.CloudOpen.Mend();
        game.RestartOn(null);
        var both = Look(game);
        game.RestartOn(other);

        Assert.Equal(both, Look(game));
        var ledger = shared
            .Keys.Union(mine.Keys)
            .Union(there.Keys)
            .ToDictionary(
                runeId => runeId,
                runeId =>
                    mine.GetValueOrDefault(runeId) + there.GetValueOrDefault(runeId) - shared.GetValueOrDefault(runeId)
            );
        Assert.Equal(Shown(ledger), Shown(Owned()));
        Assert.All(
            Slots.Where(slot => slot.runeId != None),
            slot => Assert.Single(Slots, held => BlessingsManager.GetRuneUpgradeTree(slot.runeId).Contains(held.runeId))
        );
    }

    [Fact]
    public void A_rune_taken_out_on_a_computer_whose_clock_is_behind_the_one_that_set_it_stays_out()
    {
        using var here = new TestDevice();
        using var other = new TestDevice(here.CloudFolder);
        using var game = new HeadlessGame(device: here);
        StartSharing(game, other, [Slot(0)], Might);
        game.Clock.Advance(TimeSpan.FromHours(1));
        Equip(game, Might);
        game.Clock.Advance(TimeSpan.FromHours(-1));
        game.RestartOn(other);
        Assert.Equal(Might, Slots[0].runeId);
        game.OpenBlessings();
        game.TapShrine(1);
        game.UseSlot(0, "unequip");
        game.Wait(1);

        game.RestartOn(null);
        var both = Look(game);
        game.RestartOn(other);
        Assert.Equal(both, Look(game));
        Assert.Equal("0:-1 | 110", $"{Shown(Slots[..1])} | {both.Split(" | ")[1]}");
    }

    [Fact]
    public void A_rune_laid_for_crafting_that_another_computer_puts_in_a_slot_meanwhile_is_not_crafted()
    {
        using var here = new TestDevice();
        using var other = new TestDevice(here.CloudFolder);
        using var game = new HeadlessGame(device: here);
        StartSharing(game, other, [Slot(0)], Might);
        game.Restart();
        var cloudFile = Path.Combine(here.CloudFolder, "velmora_save_data.json");
        var before = File.ReadAllText(cloudFile);
        game.RestartOn(other);
        Equip(game, Might);
        game.Quit();
        var equipped = File.ReadAllText(cloudFile);

        // Here the rune lies on the pentagram while the other computer's copy, in which it is in a slot, arrives.
        File.WriteAllText(cloudFile, before);
        game.RestartOn(null);
        game.OpenBlessings();
        game.Tap("crafting");
        game.UseRune(Might, "Add");
        File.WriteAllText(cloudFile, equipped);
        game.Wait(31);
        EconomyManager.Instance.Give(new("hc", 1));
        game.Wait(1);
        game.Tap("craft");

        AssertSays("rune_crafting_missing_runes");
        Assert.Empty(Listed);
        Assert.Equal(("110x1", Might), (Shown(Owned()), Slots[0].runeId));
    }

    /// <summary>
    /// The last version spent a rune as it went into a slot. Two computers that start apart from its cloud copy each
    /// count that rune as owned again, once between them, and each takes it out: one rune in the inventory, as there
    /// was one in the slot, beside the one that was loose.
    /// </summary>
    [Fact]
    public void A_rune_that_the_last_version_put_in_a_slot_is_owned_once_though_both_computers_take_it_out()
    {
        using var here = new TestDevice();
        using var other = new TestDevice(here.CloudFolder);
        using var game = new HeadlessGame(device: here);
        UploadedByTheLastVersion(
            here.CloudFolder,
            Saves.NoTutorials
                + Saves.StagesUpTo(8)
                + Saves.Shrine(Slot(0, Might))
                + Saves.Balances((BlessingsManager.GetRuneNameById(Might), 1)),
            game.Clock.UtcNow
        );
        game.Launch();
        game.WaitForStartUp();
        here.Faults.CloudOpen.Fail();
        Assert.Equal(("110x2", Might), (Shown(Owned()), Slots[0].runeId));
        Do(game, "both take the same rune out", here: true);

        game.RestartOn(other);
        Assert.Equal(("110x2", Might), (Shown(Owned()), Slots[0].runeId));
        Do(game, "both take the same rune out", here: false);
        here.Faults.CloudOpen.Mend();
        game.RestartOn(null);
        var both = Look(game);
        game.RestartOn(other);

        Assert.Equal(both, Look(game));
        Assert.Equal("0:-1 | 110,110", $"{Shown(Slots[..1])} | {both.Split(" | ")[1]}");
    }

    /// <summary>
    /// Two computers take turns, each online or not, and equip, replace, take out, craft and receive runes while the
    /// folder may put back an older cloud copy; at the end each rune the player owns is in one place on both, as
    /// what each computer did adds up to. Each crafts only runes that it received itself, so that no balance that a
    /// join reads is below 0.
    /// </summary>
    [Fact]
    public void Runes_moved_on_two_computers_in_any_order_end_each_in_one_place_and_alike()
    {
        for (var seed = 0; seed < Seeds; seed++)
        {
            var random = new Random(seed);
            using var here = new TestDevice();
            using var other = new TestDevice(here.CloudFolder);
            using var game = new HeadlessGame(device: here);
            TestDevice[] devices = [here, other];
            int[] given = [Might, Might, Might2, Swiftness, 121, 130];
            StartSharing(game, other, [Slot(0), Slot(1), Slot(2), Slot(0), Slot(1)], given);
            var story = new List<string>();
            var ledger = new Dictionary<int, int>();
            var own = new[] { new Dictionary<int, int>(), new Dictionary<int, int>() };
            Array.ForEach(given, runeId => Count(own[0], runeId, 1));
            // Both computers have the shared records before either plays apart.
            game.RestartOn(other);
            foreach (var (runeId, count) in Owned())
                Count(ledger, runeId, count);
            var copies = new List<string>();

            for (var turn = 0; turn < 8; turn++)
            {
                var computer = random.Next(2);
                var online = random.Next(3) > 0;
                var cloudFile = Path.Combine(here.CloudFolder, "velmora_save_data.json");
                if (File.Exists(cloudFile))
                    copies.Add(File.ReadAllText(cloudFile));
                if (copies.Count > 1 && random.Next(6) == 0)
                {
                    story.Add("an older copy back");
                    File.WriteAllText(cloudFile, copies[random.Next(copies.Count - 1)]);
                }
                foreach (var device in devices)
                    device.Faults.CloudOpen.Fail();
                if (online)
                    devices[computer].Faults.CloudOpen.Mend();
                game.RestartOn(computer == 0 ? null : other);
                devices[computer].Faults.CloudOpen.Fail();
                game.OpenBlessings();
                for (var act = random.Next(1, 4); act > 0; act--)
                {
                    var before = Owned();
                    story.Add($"{computer}{(online ? "" : " offline")} {Act(game, random, own[computer])}");
                    foreach (var runeId in Owned().Keys.Union(before.Keys))
                    {
                        var change = Owned().GetValueOrDefault(runeId) - before.GetValueOrDefault(runeId);
                        Count(ledger, runeId, change);
                        if (change > 0)
                            Count(own[computer], runeId, change);
                    }
                }
                if (online)
                    devices[computer].Faults.CloudOpen.Mend();
            }

            foreach (var device in devices)
                device.Faults.CloudOpen.Mend();
            game.RestartOn(other);
            game.RestartOn(null);
            var seen = Look(game);
            game.RestartOn(other);
            var told = $"seed {seed}: {string.Join(", ", story)}";
            Assert.True(seen == Look(game), $"{told}: {seen} here, {Look(game)} there");
            Assert.True(Shown(ledger) == Shown(Owned()), $"{told}: {Shown(Owned())} where {Shown(ledger)} is right");
            // Nobody raised a slot.
            Assert.True(Slots.Select(slot => slot.tier).SequenceEqual([0, 1, 2, 0, 1]), $"{told}: {seen}");
            Assert.All(
                Slots.Where(slot => slot.runeId != None),
                slot =>
                    Assert.Single(Slots, held => BlessingsManager.GetRuneUpgradeTree(slot.runeId).Contains(held.runeId))
            );
            game.Quit();
        }
    }

    private const int Seeds = 20;

    private static void Count(Dictionary<int, int> counts, int runeId, int change) =>
        counts[runeId] = counts.GetValueOrDefault(runeId) + change;

    // One thing that a player does with the first goddess's runes, through the pointer.
    private static string Act(HeadlessGame game, Random random, Dictionary<int, int> own)
    {
        var choice = random.Next(4);
        if (choice == 3)
        {
            var runeId = new[] { Might, Might2, Swiftness, 121 }[random.Next(4)];
            game.GiveRunes(runeId);
            return $"receives {runeId}";
        }
        try
        {
            if (choice == 2)
                return Craft(game, random, own);
            game.TapShrine(1);
            var filled = Enumerable.Range(0, 5).Where(slotId => Slots[slotId].runeId != None).ToList();
            if (choice == 1 && filled.Count > 0)
            {
                var slotId = filled[random.Next(filled.Count)];
                game.UseSlot(slotId, "unequip");
                return $"takes out slot {slotId}";
            }
            var loose = Listed.Distinct().ToList();
            if (loose.Count == 0)
                return "finds nothing to equip";
            var rune = loose[random.Next(loose.Count)];
            game.UseRune(rune);
            game.Wait(0.5f);
            if (Scenes.Find<ReplaceHandler>() is not { IsActive: true })
                return $"equips {rune}";
            var target = random.Next(5);
            game.Tap($"slot_{target}");
            game.Wait(0.5f);
            if (Scenes.Find<ReplaceHandler>() is not { IsActive: true })
                return $"equips {rune} in slot {target}";
            game.Tap("cancel");
            return $"can't equip {rune} in slot {target}";
        }
        finally
        {
            game.Wait(1);
            if (game.CanTap("back"))
                game.Tap("back");
            game.WaitUntil(() => Section.CurrentContext == BlessingsContext.Blessings && Section.InputEnabled);
        }
    }

    private static string Craft(HeadlessGame game, Random random, Dictionary<int, int> own)
    {
        var recipe = new List<int>();
        foreach (var (runeId, count) in own.Where(rune => BlessingsManager.GetRuneById(rune.Key)!.tier < 4).ToList())
        {
            var usable = Math.Min(count, BlessingsManager.GetLooseRuneCount(runeId));
            recipe.AddRange(Enumerable.Repeat(runeId, Math.Min(usable, random.Next(2))));
        }
        if (recipe.Count == 0)
            return "has nothing to craft";
        recipe = recipe.Take(2).ToList();
        foreach (var runeId in recipe)
            Count(own, runeId, -1);
        game.Tap("crafting");
        game.Craft([.. recipe]);
        game.WaitFor<RuneCraftingSuccessPopup>();
        game.Wait(1);
        game.Tap("collect");
        return $"crafts {string.Join("+", recipe)}";
    }

    private static void Do(HeadlessGame game, string story, bool here)
    {
        switch (story)
        {
            case "both take the same rune out":
                game.OpenBlessings();
                game.TapShrine(1);
                game.UseSlot(0, "unequip");
                break;
            case "each puts a different rune into the same free slot":
                Equip(game, here ? Might : Swiftness);
                break;
            case "each puts a rune of one family into the goddess":
                Equip(game, here ? Might : Might2);
                break;
            case "one crafts away the rune that the other put in a slot" when here:
                Equip(game, Might);
                break;
            default:
                game.OpenBlessings();
                game.Tap("crafting");
                game.Craft(Might);
                game.WaitFor<RuneCraftingSuccessPopup>();
                game.Wait(1);
                game.Tap("collect");
                break;
        }
        game.Wait(1);
    }

    // Into the lowest slot that holds it: the first for a rune of the first tier, the second for one of the second.
    private static void Equip(HeadlessGame game, int runeId)
    {
        game.OpenBlessings();
        game.TapShrine(1);
        game.UseRune(runeId);
        game.Wait(1);
    }

    /// <summary>How many of each rune the player has, loose or in a slot.</summary>
    private static Dictionary<int, int> Owned()
    {
        var owned = BlessingsManager.GetRunesInInventory().ToDictionary(rune => rune.Key.id, rune => rune.Value);
        foreach (var slot in Slots.Where(slot => slot.runeId != None))
            owned[slot.runeId] = owned.GetValueOrDefault(slot.runeId) + 1;
        return owned;
    }

    private static string Shown(Dictionary<int, int> owned) =>
        string.Join(
            " ",
            owned.Where(rune => rune.Value != 0).OrderBy(rune => rune.Key).Select(rune => $"{rune.Key}x{rune.Value}")
        );

    // The first goddess's slots, and the runes in the full inventory.
    private static string Look(HeadlessGame game)
    {
        game.OpenBlessings();
        game.Tap("footer_inventory");
        game.Wait(0.5f);
        return $"{Shown(Slots)} | {string.Join(",", Listed.Order())}";
    }

    /// <summary>
    /// Starts the first computer with these slots of the first goddess and these runes, each computer crafting for
    /// sure. A ready-made record reaches the cloud once the game has saved it, as a player's own records have, so they
    /// are saved; the next quit shares them.
    /// </summary>
    private static void StartSharing(HeadlessGame game, TestDevice other, SlotSaveData[] slots, params int[] runes)
    {
        Save configs = device => device.SetRemoteConfig("RuneCrafting", CraftingThatSucceeds);
        (configs + Saves.NoTutorials + Saves.StagesUpTo(8) + Saves.Shrine(slots))(game.Device);
        configs(other);
        game.Launch();
        game.WaitForStartUp();
        game.GiveRunes(runes);
        SaveDataManager.Instance.SaveData(
            StagesSaveDataHandler.StagesDataKey,
            StagesManager.Instance.SaveDataHandler.GetStagesSaveData()
        );
    }

    // The records alone, as a version that kept no shares of them uploaded them.
    private static void UploadedByTheLastVersion(string cloudFolder, Save save, DateTime now)
    {
        using var computer = new TestDevice();
        save(computer);
        string[] keys =
        [
            GameSaveDataHandler.DataKey,
            StagesSaveDataHandler.StagesDataKey,
            BlessingsSaveDataHandler.SaveDataKey,
            EconomyManager.SaveDataId,
        ];
        var copy = keys.ToDictionary(key => key, key => computer.Stored(key)!);
        copy[SaveDataManager.MetaDataId] = Json.Serialize(
            new MetaData
            {
                lastSyncTime = now,
                files = keys.ToDictionary(key => key, _ => (FileData?)new FileData { lastModifiedDate = now }),
            }
        );
        Directory.CreateDirectory(cloudFolder);
        File.WriteAllText(Path.Combine(cloudFolder, "velmora_save_data.json"), Json.Serialize(copy));
    }

    private static readonly string CraftingThatSucceeds = Json.Serialize(
        new RuneCraftingConfig
        {
            craftingSlots = 5,
            maxUsableTier = 3,
            successChances =
            {
                [1] = 1,
                [2] = 1,
                [3] = 1,
                [4] = 1,
                [5] = 1,
            },
        }
    );
}
