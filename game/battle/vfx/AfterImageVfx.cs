namespace Tallowfen.Velmora.Battle;

/// <summary>The fading copy that a blinking enemy leaves behind.</summary>
public sealed class AfterImageVfx : VfxElement
{
    private Tween? tween;

    public void PlayVfx(Sprite? sprite)
    {
        Sprite = sprite;
        tween ??= this.Fade(0, 0.25f).From(0.2f).OnComplete(AnimationFinished);
        tween.Restart();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        tween?.Pause();
    }
}
