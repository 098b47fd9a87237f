/*
 * Run merges the bundle and starts GiveRewardsAnimation, which opens the boxes, lays out the cards
 * and then offers the claim button. Claim starts ClaimAnimation, which sends particles to the
 * counters, waits for them to land and calls Finish. The cards, attractors and callback are kept
 * in fields from Run to Finish, so only one ceremony can run at a time.
 */
namespace Tallowfen.Velmora.Rewards;

/// <summary>Opens a reward's boxes, lays out what was in them, and flies it to the counters when it is claimed.</summary>
public sealed partial class RewardsCeremony : UiNode
{
    /// <summary>From the claim until the counters reach their amounts.</summary>
    private const float CountUpDeadline = 1.8f;

    private readonly List<RewardCard> rewards = [];
    private List<CurrencyAttractor> attractors = [];
    private Action? callback;

    public RewardsCeremony() => this.Fill().Hidden().With(Layout());

    public void Run(
        List<string>? boxes,
        List<CurrencyAttractor> attractors,
        List<OrvelResource> bundle,
        Action? callback
    )
    {
        (this.attractors, this.callback) = (attractors, callback);
        Active = true;
        // It stays hidden until the cards are out, as a claim flies only the cards already in the
        // list.
        claimButton.Active = false;
        group.Alpha = 1;
        title.PopIn();

        // Amounts of the same id share a card: 5 and 10 become one card of 15.
        var finalBundle = bundle
            .GroupBy(reward => reward.id, (id, same) => new OrvelResource(id, same.Sum(reward => reward.amount)))
            .ToList();
        StartRoutine(GiveRewardsAnimation(boxes, finalBundle));
    }

    private IEnumerator GiveRewardsAnimation(List<string>? boxes, List<OrvelResource> finalBundle)
    {
        rewardBoxes.Initialize(boxes);
        yield return Wait.Seconds(RewardBoxes.GetShakeAnimationLength() + 0.2f);
        LayOutCards(finalBundle);

        yield return Wait.Seconds(0.3f);
        claimButton.Active = claimButton.Enabled = true;
        claimButton.PopIn();
    }

    private void Claim()
    {
        // A second tap would start a second ClaimAnimation over the same cards.
        claimButton.Enabled = false;
        StartRoutine(ClaimAnimation());
    }

    private IEnumerator ClaimAnimation()
    {
        group.Fade(0, 0.5f).Ease(Ease.InCubic);
        var running = 0;
        foreach (var card in rewards)
        {
            // A reward with no visible counter gets no flight and is not waited for.
            if (AttractorsOf(card.Resource) is not [var first, ..] counters)
                continue;
            running++;
            flights
                .Add(new CurrencyParticles())
                .Play(
                    card.Resource.id,
                    card.Position,
                    first.GetAttractorPosition(),
                    card.Resource.amount,
                    seconds => StartRoutine(CountUpTo(card.Resource, counters, CountUpDeadline - seconds)),
                    _ => running--
                );
        }
        while (running > 0)
            yield return null;
        yield return Wait.Seconds(0.4f);
        Finish();
    }

    private List<CurrencyAttractor> AttractorsOf(OrvelResource reward)
    {
        // All runes share one key, so a counter that lists "rune" serves each of them.
        var key = reward.id.Contains(Constants.RuneId) ? Constants.RuneId : reward.id;
        return attractors.FindAll(attractor => attractor.IsActiveInHierarchy && attractor.Currencies.Contains(key));
    }

    /// <summary>
    /// Counts from the balance without the reward up to the balance with it: a target of 500 and a
    /// reward of 120 run from 380 to 500. The first particle lands after 1.5 to 1.8 seconds, and
    /// the count gets what is left of the deadline.
    /// </summary>
    private static IEnumerator CountUpTo(OrvelResource reward, List<CurrencyAttractor> counters, float seconds)
    {
        var target = RewardsManager.Instance.GetRevealedBalance(reward.id);
        return CountUp.Steps(
            Math.Max(0, target - reward.amount),
            target,
            seconds,
            amount =>
            {
                // A counter may be destroyed while the count runs, so this is checked at every
                // step.
                foreach (var counter in counters.Where(counter => counter.Exists()))
                    counter.UpdateCurrencyAmount(amount);
            }
        );
    }

    // It hides before it reports, as the report may start the next ceremony.
    private void Finish()
    {
        rewards.Clear();
        rewardsContainer.DestroyChildren();
        flights.DestroyChildren();
        // A leftover fade would go on dimming a ceremony that the callback starts.
        group.KillTweens();
        Active = false;
        callback?.Invoke();
    }
}
