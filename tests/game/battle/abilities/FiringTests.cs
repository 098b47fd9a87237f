/*
 * Tests how abilities fire, from cooldown and aim to the shots themselves: instant hits,
 * projectiles, areas, chains and pulses. A test arms the hero, calls Fire, moves time on and reads
 * the foes' wounds and the spawnables still in flight. Unless a test changes them, repeated hits
 * are 0.5 seconds apart and deal 10 to a main target and 5 to others, which explains many of the
 * expected numbers. Extreme counts and speeds check that the work stays bounded.
 */
namespace Tallowfen.Tests.Battles;

public sealed class FiringTests : FiringRange
{
    [Fact]
    public void The_cooldown_stands_still_under_a_stun_and_restarts_only_after_a_shot()
    {
        var ability = Arm("Instant", "", data => data.cooldown = 1);
        // A value of 0 stuns the hero and -1 later lifts the stun: the timer stays at 1 for 2
        // seconds, then runs out within 1.1.
        Hero.BattleData.ChangeMovementValue(0);
        Host.Wait(2);
        Assert.Equal(1, ability.CooldownTimer);

        Hero.BattleData.ChangeMovementValue(-1);
        Host.Wait(1.1f);
        // With no foe there is nothing to shoot at, so this call must not restart the cooldown. Of
        // the next two, the first hits and the second finds the cooldown running.
        Fire();
        var foe = Foe(0, 1);
        Fire();
        Fire();

        Assert.Single(foe.Wounds);
        Assert.Equal(1, ability.CooldownTimer);
    }

    [Theory]
    [InlineData("Instant", "Thunderbolt", 1)]
    [InlineData("AoE", "Quake", 3)]
    public void Only_instant_volleys_keep_their_range(string logic, string asset, int wounds)
    {
        var foe = Foe(0, 1);
        Arm(logic, asset, data => data.shots = 3);

        Fire();
        // At 9 the foe is beyond the range of 5. The instant volley adds no more wounds, while the
        // area's two later shots still land.
        foe.Position = new(0, 9);
        Host.Wait(2);

        Assert.Equal(wounds, foe.Wounds.Count);
        AssertNothingIsLeft();
    }

    [Theory]
    [InlineData(1, "1 0 0 0")]
    [InlineData(2, "1 0 1 0")]
    [InlineData(-1, "1 0 1 1")]
    public void A_projectile_spends_its_hits_on_those_it_can_reach(int hits, string wounds)
    {
        Dummy[] foes = [Foe(0, 1), Foe(0, 2), Foe(0, 3), Foe(0, 4)];
        foes[1].Movement = MovementType.Fly;
        // The flyer is passed with a miss that costs no hit, so with 2 hits the first and third
        // foes are wounded. A count of -1 sets no limit.
        Arm("Projectile", "Fireball", data => (data.hits, data.targetMovementType) = (hits, MovementType.Walk));

        Fire();
        Host.Wait(1);

        Assert.Equal(wounds, string.Join(' ', foes.Select(foe => foe.Wounds.Count)));
        // With a single hit the shot ends at the first foe, before it reaches the flyer.
        Assert.Equal(hits == 1 ? 0 : 1, foes[1].Misses);
        AssertNothingIsLeft();
    }

    [Fact]
    public void A_projectile_aimed_at_the_point_it_starts_from_stays_there()
    {
        var foe = Foe(1, 0);
        // The shot starts on the foe itself, so it has no direction to fly in, and with unlimited
        // hits its one wound does not end it.
        Arm("Projectile", "Fireball", data => (data.hits, data.targetingModifier) = (-1, "targeted_forward"));

        Fire();
        Host.Wait(1);

        Assert.Equal(new Vector2(1, 0), Assert.Single(InFlight).Position);
        Assert.Single(foe.Wounds);
    }

    // A speed from a file once drew a hundred million pieces of trail in a frame.
    [Fact]
    public void A_projectile_of_any_speed_leaves_the_field_within_a_frame()
    {
        Foe(0, 3);
        // Unlimited hits mean that the foe cannot stop the shot, so its end must come from leaving
        // the field.
        Arm("Projectile", "Fireball", data => (data.spawnableSpeed, data.hits) = (1e9f, -1));

        Fire();
        Host.Wait(0.1f);

        AssertNothingIsLeft();
    }

    [Fact]
    public void A_projectile_that_is_never_seen_ends_and_is_reused()
    {
        Hero.Position = new(0, 7);
        Foe(0, 8);
        // Hits are unlimited here too, so the shot's end cannot come from striking the foe.
        Arm("Projectile", "Quill", data => data.hits = -1);

        Fire();
        var first = Assert.Single(InFlight);
        Host.Wait(1);
        AssertNothingIsLeft();

        Fire();
        Assert.Same(first, Assert.Single(InFlight));
    }

    /// <summary>
    /// Shots are 15 degrees apart and the foe at (1, 1) lies at -45. Three spread evenly around it;
    /// with two, the second goes to -30, nearer to straight up. A foe on the left mirrors this.
    /// </summary>
    [Theory]
    [InlineData(1, 3, new[] { -60, -45, -30 })]
    [InlineData(1, 2, new[] { -45, -30 })]
    [InlineData(-1, 2, new[] { 45, 30 })]
    public void A_fan_opens_towards_the_middle(float x, int count, int[] angles)
    {
        Foe(x, 1);
        Arm("Projectile", "Quill", data => (data.targetingModifier, data.targetsCount) = ("cone", count));

        Fire();

        Assert.Equal(angles, InFlight.Select(shot => (int)MathF.Round(shot.Rotation)));
    }

    // A count from a file once threw two billion projectiles in one frame.
    [Theory]
    [InlineData("circular")]
    [InlineData("cone")]
    public void A_ring_or_a_fan_throws_at_most_one_projectile_a_degree(string modifier)
    {
        Foe(0, 1);
        Arm("Projectile", "Quill", data => (data.targetingModifier, data.targetsCount) = (modifier, int.MaxValue));

        Fire();

        Assert.Equal(360, InFlight.Count);
    }

    [Fact]
    public void An_area_has_a_main_target_only_on_its_first_tick()
    {
        var (main, near, far) = (Foe(0, 2), Foe(0.9f, 2.1f), Foe(2, 3));
        Arm("AoE", "Puddle", data => data.hits = 3);
        // This follow-up is set off through the main target, so a single wound on the far foe
        // shows that the area had one just once.
        Arm("Instant", "", data => data.targetingType = "farthest", id: 2, parent: 1);

        Fire();
        Host.Wait(1.4f);
        // Three ticks of 0.5 seconds last 1.5, so the area is there at 1.4 and gone at 1.7.
        Assert.Single(InFlight);
        Host.Wait(0.3f);

        Assert.Equal([10, 5, 5], main.Wounds);
        Assert.Equal([5, 5, 5], near.Wounds);
        Assert.Equal([10], far.Wounds);
        AssertNothingIsLeft();
    }

    [Fact]
    public void A_chain_jumps_at_any_distance_but_never_straight_back()
    {
        var (first, second, third) = (Foe(0, 1), Foe(2, 1.5f), Foe(2, 20));
        Arm("Chain", "Lightning", data => data.hits = 4);

        Fire();
        Host.Wait(2.2f);

        // The path is first, second, third, first. From the second foe the nearest other is the
        // first, but that would be straight back, so the chain goes 18.5 up to the third.
        Assert.Equal([2, 1, 1], [first.Wounds.Count, second.Wounds.Count, third.Wounds.Count]);
        AssertNothingIsLeft();
    }

    // A chain of endless hits from a file kept a new line for every jump, long after it had faded.
    [Fact]
    public void A_chain_of_any_length_keeps_only_the_links_that_show()
    {
        Dummy[] foes = [Foe(0, 1), Foe(2, 1.5f), Foe(-1, 2)];
        Arm("Chain", "Lightning", data => (data.hits, data.hitInterval) = (int.MaxValue, 0.05f));

        Fire();
        Host.Wait(3);

        // 3 seconds at 0.05 make about 60 jumps, each wounding one foe.
        Assert.InRange(foes.Sum(foe => foe.Wounds.Count), 50, 70);
        // Hidden lines are counted too, so the total of 4 shows that faded links are used again.
        Assert.Equal(4, Assert.Single(InFlight).FindAll<LineRenderer>(includeInactive: true).Count);
    }

    [Fact]
    public void A_pulse_hits_along_its_line_and_moves_on_from_the_dead()
    {
        var (between, target) = (Foe(0, 1), Foe(0, 3));
        Arm(
            "Pulse",
            "Sunbeam",
            data => (data.hits, data.targetingType, data.targetingModifier) = (3, "farthest", "targeted")
        );

        Fire();
        Host.Wait(0.2f);
        // Given straight to BattleData, this kill leaves no entry in the target's wounds.
        target.BattleData.TakeDamage(1000);
        Host.Wait(1.6f);
        // The beam is there at 1.8 seconds and gone at 2.1: an odd count gets one more, so 3 hits
        // last as long as 4.
        Assert.Single(InFlight);
        Host.Wait(0.3f);

        // The first hit takes the nearer foe in passing for 5. Once the target is dead, that foe
        // becomes the main target and takes 10.
        Assert.Equal([5, 10, 10], between.Wounds);
        AssertNothingIsLeft();
    }

    // The odd count's extra hit overflowed at the top of the int range, and the pulse ended as it began.
    [Fact]
    public void A_pulse_of_any_number_of_hits_lasts_until_they_are_dealt()
    {
        var target = Foe(0, 2);
        Arm("Pulse", "Sunbeam", data => data.hits = int.MaxValue);

        Fire();
        Host.Wait(2.2f);

        Assert.Single(InFlight);
        // The five wounds fit hits at 0, 0.5, 1, 1.5 and 2 seconds.
        Assert.Equal(5, target.Wounds.Count);
    }

    [Theory]
    [InlineData("Chain", "Lightning", 0.1f)]
    [InlineData("Chain", "Lightning", 0.55f)]
    [InlineData("Chain", "Lightning", 2)]
    [InlineData("Pulse", "Prism", 0.3f)]
    [InlineData("Pulse", "Prism", 4)]
    [InlineData("Pulse", "NoSuchBeam", 2)]
    [InlineData("Projectile", "Quill", 0.1f)]
    public void Every_volley_finishes_and_the_owner_fires_again_whenever_it_is_stopped(
        string logic,
        string asset,
        float stopAt
    )
    {
        Foe(0, 1);
        Foe(1, 2);
        var ability = Arm(
            logic,
            asset,
            data => (data.shots, data.shotsInterval, data.hits, data.targetsCount, data.cooldown) = (4, 0.2f, 3, 3, 1)
        );
        var (started, finished) = (0, 0);
        ability.onShotStart += () => started++;
        ability.onShotFinished += () => finished++;
        // Lets the cooldown of 1 second run out, or the volley would not start.
        Host.Wait(1.1f);

        Fire();
        Host.Wait(stopAt);
        Hero.AbilityHandler.StopAbilities();
        // A second stop must change nothing; finishing a shot twice would upset the count below.
        Hero.AbilityHandler.StopAbilities();
        Host.Wait(4);

        // Shots start at 0, 0.2, 0.4 and 0.6 seconds, so a stop at 0.55 allows 1 + 2 = 3, and one
        // at 2 is capped at 4.
        Assert.Equal(Math.Min(4, 1 + (int)(stopAt / 0.2f)), started);
        Assert.Equal(started, finished);
        AssertNothingIsLeft();
        Fire();
        // The handler was free a moment ago, so being held again shows that a new volley is under
        // way.
        Assert.False(Hero.AbilityHandler.IsDestroyable);
    }

    [Fact]
    public void A_miss_applies_nothing_and_an_unknown_logic_is_reported()
    {
        var foe = Foe(0, 1);
        Arm("Instant", "", data => data.hitChance = 0);
        Arm("Laser", "", id: 2);
        // The error is expected, so it is allowed before Fire reaches the unknown logic.
        Host.AllowErrors("AbilityLogic Laser not found");

        Fire();

        Assert.Equal((0, 1), (foe.Wounds.Count, foe.Misses));
        Assert.Contains("AbilityLogic Laser not found", Host.LogLines);
    }
}
