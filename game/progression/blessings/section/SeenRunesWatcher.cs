namespace Tallowfen.Velmora.MainMenu.Sections.Blessings;

/// <summary>While it is enabled, tells a badge when a new rune has been seen.</summary>
public sealed class SeenRunesWatcher(Action seen) : Component
{
    protected override void OnEnable() => BlessingsManager.SaveDataHandler?.OnRemoveNewRuneReceived += seen;

    protected override void OnDisable() => BlessingsManager.SaveDataHandler?.OnRemoveNewRuneReceived -= seen;
}
