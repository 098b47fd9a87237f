/*
 * Strikes a first target from the shot's origin, then asks ChainLogic for another after each hit
 * interval. Run deals the first hit at once, and Update counts down to the next jump or the end.
 * The line renderers form a ring that outlives a run, so a pooled chain uses them again.
 */
namespace Tallowfen.AbilitySystem.Spawnables;

/// <summary>Hits its target and jumps on to another after each interval. Earlier links linger, thinner, to show the path.</summary>
public sealed class Chain(string art, Color color) : Beam(art, color)
{
    // Only the last few links show, so only they are kept, however many hits a file gives the chain.
    private const int LinksKept = 4;

    private readonly List<LineRenderer> links = [];
    private ChainLogic chainLogic = null!;
    private Entity origin = null!;
    private Entity nextTarget = null!;
    private Vector2 originOffset;
    private float nextHitTimer;
    private int hitCount;
    private int linksShown;
    private bool hasJumped;

    public void Run(ChainLogic logic, in Shot shot, Entity target)
    {
        Launch(shot);
        (chainLogic, origin, originOffset, nextTarget) = (logic, shot.OriginEntity, logic.OriginOffset, target);
        (hitCount, linksShown, hasJumped, Age) = (Ability.hits, 0, false, 0);
        From = origin.Position + originOffset;
        Hit();
        Pose();
    }

    protected override void Update()
    {
        Age += Time.Delta;
        nextHitTimer -= Time.Delta;
        // The last hit also gets its full interval on show: with 3 hits, one falls in Run, two
        // follow by jumps, and the chain ends an interval later.
        if (nextHitTimer <= 0 && hitCount <= 0)
        {
            End();
            chainLogic.ChainEnded(hasJumped);
            return;
        }
        if (nextHitTimer <= 0)
            Jump();
        Pose();
    }

    private void Jump()
    {
        hasJumped = true;
        if (chainLogic.RequestNewTarget(origin, nextTarget, To) is not { } target)
        {
            // The timer has already run out, so zero hits left makes the next Update end the
            // chain.
            hitCount = 0;
            return;
        }
        (origin, nextTarget, originOffset, From) = (nextTarget, target, Vector2.Zero, To);
        Hit();
    }

    private void Hit()
    {
        // An origin that has fallen leaves From at the point where the previous link ended.
        if (origin.IsStanding)
            From = origin.Position + originOffset;
        To = nextTarget.Position;
        ShowLink();
        HitMain(nextTarget, To);
        HitAlongLine(origin, nextTarget);
        nextHitTimer = Ability.hitInterval;
        hitCount--;
    }

    private void ShowLink()
    {
        if (linksShown == links.Count && links.Count < LinksKept)
            links.Add(AddLine());
        // The fifth link overwrites slot 0, the oldest.
        var link = links[linksShown++ % LinksKept];
        (link.From, link.To) = (From, To);
    }

    private void Pose()
    {
        for (var i = 0; i < links.Count; i++)
        {
            // After six links, slots 0 to 3 are 1, 0, 3 and 2 jumps old. Slots not yet used in
            // this run get -1 and are hidden, as they may hold links of an earlier one.
            var jumpsAgo = i < linksShown ? (linksShown - 1 - i) % LinksKept : -1;
            links[i].Active = jumpsAgo >= 0;
            links[i].Alpha = 1 - 0.2f * jumpsAgo;
            Animate(links[i], strength: jumpsAgo == 0 ? 1 : 0.7f);
        }
        PlaceCaps(strength: 1);
    }
}
