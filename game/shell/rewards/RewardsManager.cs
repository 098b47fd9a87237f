/*
 * Queues a ceremony for each granted bundle and runs them one at a time. The economy's request
 * event marks the active attractors as held; its given event queues a copy of the bundle and calls
 * RunNext, which starts a ceremony unless one is running. Each ceremony ends in Finish, which
 * raises OnCeremonyCompleted and calls RunNext again until the queue is empty. The held attractors
 * are let go only when no grant waits.
 */
namespace Tallowfen.Velmora.Rewards;

/// <summary>Holds a ceremony for every bundle that the economy grants, one after another.</summary>
public sealed class RewardsManager : Node, ISingleton
{
    private readonly TimedElements timedElements = new();
    /// <summary>
    /// Grants whose ceremony has not begun. GetRevealedBalance subtracts them, so with a balance of
    /// 500 and waiting grants of 100 and 50 it gives 350; a grant counts as revealed once RunNext
    /// dequeues it.
    /// </summary>
    private readonly Queue<(List<string>? BoxIds, List<OrvelResource> Bundle)> waiting = [];
    /// <summary>
    /// A set, as the same attractor may be active at several requests before the queue runs dry.
    /// </summary>
    private readonly HashSet<CurrencyAttractor> heldAttractors = [];

    /// <summary>Raised at the end of every ceremony.</summary>
    public event Action? OnCeremonyCompleted;

    public bool IsCeremonyRunning { get; private set; }

    private Canvas Canvas => timedElements.InstantiateAndGetObjById("Canvas", () => new Canvas(Layers.Ceremony), this);
    private RewardsCeremony Ceremony =>
        timedElements.InstantiateAndGetObjById("Ceremony", () => new RewardsCeremony(), Canvas);

    /// <summary>A balance without the rewards whose ceremonies are still to come.</summary>
    public long GetRevealedBalance(string id) =>
        Math.Max(
            0,
            EconomyManager.Instance.GetBalance(id)
                - waiting
                    .SelectMany(grant => grant.Bundle)
                    .Where(reward => reward.id == id)
                    .Sum(reward => reward.amount)
        );

    /// <summary>Calls back once, when the running ceremony ends, or at once if there is none.</summary>
    public void AfterCeremony(Action callback)
    {
        if (IsCeremonyRunning)
            OnCeremonyCompleted += Once;
        else
            callback();

        void Once()
        {
            // Unsubscribes before calling back, so the callback runs once even if it throws or
            // leads to another ceremony.
            OnCeremonyCompleted -= Once;
            callback();
        }
    }

    protected override void Awake()
    {
        EconomyManager.Instance.Callbacks.OnBundleGiveRequested += AtivateAttractors;
        EconomyManager.Instance.Callbacks.OnBundleGiven += ShowRewardCeremony;
    }

    protected override void Update() => timedElements.Update();

    // The economy outlives a reload of the start scene.
    protected override void OnDestroy()
    {
        EconomyManager.Current?.Callbacks.OnBundleGiveRequested -= AtivateAttractors;
        EconomyManager.Current?.Callbacks.OnBundleGiven -= ShowRewardCeremony;
    }

    private void AtivateAttractors(List<string>? boxIds, List<OrvelResource> bundle)
    {
        foreach (var attractor in EconomyManager.Instance.GetActiveAttractors())
        {
            attractor.SetCeremonyOpened(true);
            heldAttractors.Add(attractor);
        }
    }

    private void ShowRewardCeremony(List<string>? boxIds, List<OrvelResource> bundle)
    {
        // Copies the rewards, so that later changes to the granted list cannot alter the waiting
        // ceremony or the revealed balance.
        waiting.Enqueue((boxIds, [.. bundle.Select(reward => new OrvelResource(reward.id, reward.amount))]));
        RunNext();
    }

    private void RunNext()
    {
        if (IsCeremonyRunning || !waiting.TryDequeue(out var grant))
            return;
        // Set before Run, so that a grant made while the ceremony starts only joins the queue.
        IsCeremonyRunning = true;
        Ceremony.Run(grant.BoxIds, [.. EconomyManager.Instance.GetActiveAttractors().Distinct()], grant.Bundle, Finish);
    }

    private void Finish()
    {
        // Cleared before the event, so a handler that calls AfterCeremony is answered at once. If
        // a handler's grant starts a ceremony, the RunNext below finds it running and returns.
        IsCeremonyRunning = false;
        if (waiting.Count == 0)
            ReleaseAttractors();
        OnCeremonyCompleted?.Invoke();
        RunNext();
    }

    private void ReleaseAttractors()
    {
        foreach (var attractor in heldAttractors.Where(attractor => attractor.Exists()))
            attractor.SetCeremonyOpened(false);
        heldAttractors.Clear();
    }
}
