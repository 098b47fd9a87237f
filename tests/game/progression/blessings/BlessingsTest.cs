namespace Tallowfen.Tests.Progression;

/// <summary>A player who has met the first three goddesses, and ways to look at their runes.</summary>
public abstract class BlessingsTest
{
    // The first goddess's runes of attack, by tier, and of speed.
    protected const int Might = 110;
    protected const int Might2 = 111;
    protected const int Might3 = 112;
    protected const int Swiftness = 120;
    protected const int None = RuneConfig.None;

    protected static BlessingsSectionController Section => BlessingsSectionController.Instance;
    protected static SlotSaveData[] Slots => BlessingsManager.Saved.GetGoddessSaveData(1).slots;
    protected static IEnumerable<int> Listed => Section.Inventory.Runes.Select(rune => rune.Config.id);

    protected static Save TutorialPending =>
        Saves.Record(
            GameSaveDataHandler.DataKey,
            new GameData
            {
                firstBattleCompleted = true,
                levelUpTutorialCompleted = true,
                firstRunLostTutorialCompleted = true,
            }
        );

    protected static HeadlessGame Start(Save? save = null, Action<HeadlessGame>? prepare = null) =>
        HeadlessGame.Start(Saves.NoTutorials + Saves.StagesUpTo(8) + (save ?? Saves.Shrine()), prepare: prepare);

    protected static SlotSaveData Slot(int tier, int runeId = None) =>
        new()
        {
            unlocked = true,
            tier = tier,
            runeId = runeId,
        };

    /// <summary>What the player sees of slots: whether each is open, its tier and its rune, but not when that was set.</summary>
    protected static string Shown(params IEnumerable<SlotSaveData> slots) =>
        string.Join(" ", slots.Select(slot => $"{(slot.unlocked ? "" : "locked ")}{slot.tier}:{slot.runeId}"));

    /// <summary>How many of a rune are not in a slot.</summary>
    protected static int Loose(int runeId) => BlessingsManager.GetLooseRuneCount(runeId);

    protected static long Balance(string id) => EconomyManager.Instance.GetBalance(id);

    protected static void SetBalance(string id, int amount) => EconomyManager.Instance.ResetBalance(id, amount);

    protected static void GiveOfferings()
    {
        SetBalance("hc", 1000);
        SetBalance("goddess_token_1", 20);
    }

    protected static void AssertSays(string key) =>
        Assert.Equal(Strings.Get(key), Scenes.FindAll<InfoMessage>().Single(box => box.IsOpened).Find<Label>()!.Text);
}
