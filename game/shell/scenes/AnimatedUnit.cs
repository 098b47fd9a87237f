/*
 * Shows a random unit from the atlas, picked by RollUnit, and flips between its first and last
 * frames in Update once PlayAnimation has been called.
 */
namespace Tallowfen.Velmora.Shell;

/// <summary>A random hero who flips between two frames, for the screens that show before any hero is loaded.</summary>
public sealed class AnimatedUnit : Image
{
    private const string FirstFrame = "_0";
    private const float AnimationSpeed = 0.3f;

    private Sprite[] pair = [];
    private float animationTimer;
    private bool playAnimation;

    public void RollUnit()
    {
        var heroes = Sprites.IdsIn(UnitBaseData.Atlas).Where(id => id.EndsWith(FirstFrame)).ToList();
        // Cuts the suffix off the picked id, so "knight_0" asks for the frames of "knight".
        pair = Sprites.Frames(UnitBaseData.Atlas, Rng.Shared.Pick(heroes)[..^FirstFrame.Length]);
        Sprite = pair[0];
    }

    public void PlayAnimation() => (playAnimation, animationTimer) = (true, AnimationSpeed);

    protected override void Awake() => RollUnit();

    protected override void Update()
    {
        // The timer runs down only while playing, as the first test ends the check otherwise.
        if (!playAnimation || (animationTimer -= Time.Delta) > 0)
            return;
        Sprite = Sprite == pair[0] ? pair[^1] : pair[0];
        animationTimer = AnimationSpeed;
    }
}
