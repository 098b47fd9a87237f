namespace Tallowfen.Velmora.Stages;

/// <summary>Shows what the run has won so far.</summary>
public sealed class LootPopup : SimplePopup
{
    private readonly LootTray tray = new();

    public LootPopup() =>
        ContentContainer.Add(Kit.Dialog("stage_map_loot", Kit.Paragraph("loot_explanation"), tray).Closable(Hide));

    public void SetUp() => tray.Show(StageController.Instance.Loot);
}
