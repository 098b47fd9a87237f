/*
 * Tests what effects do once they land, with no shot involved. Each case starts with a fresh hero
 * and a foe at (0, 1); effects go in through Land, and time is moved on with Host.Step or
 * Host.Wait. Results are read from the foe's wounds, health, movement value and visuals. Several
 * tests end with AssertNothingIsLeft, which demands that the hero is released. WhenBelow builds
 * the variants that a hit sets off.
 */
using static Tallowfen.AbilitySystem.Effects.EffectParameterType;

namespace Tallowfen.Tests.Battles;

public sealed class EffectTests : FiringRange
{
    private readonly Dummy foe;

    public EffectTests() => foe = Foe(0, 1);

    /// <summary>
    /// The expected values fit 10 power * 3 * 1.2 * 0.75 * 0.5 = 13.5, rounded to 14, and 27 when a
    /// crit doubles it. Of the two debuffs just the stronger counts.
    /// </summary>
    [Theory]
    [InlineData(0, 14)]
    [InlineData(1, 27)]
    public void Damage_takes_in_crits_debuffs_and_shields(float critChance, int expected)
    {
        Hero.BattleData.ResolveParameterUpgrade("critChance", OperationType.Override, critChance);
        Land(
            foe,
            Lasting(DamageDebuffValue, 1.1f, 9),
            Lasting(DamageDebuffValue, 1.2f, 9),
            Lasting(DamageShieldValue, 0.25f, 9),
            Lasting(ElementShieldValue, 0.5f, 9) with
            {
                elements = [3],
            }
        );
        Host.Step();

        Land(foe, Hit with { effectValue = -3, elements = [3] });

        Assert.Equal([expected], foe.Wounds);
    }

    [Fact]
    public void A_strong_element_hits_harder()
    {
        foe.Elements =
        [
            ElementsManager
                .GetAllRelationshipsForElement(2)
                .First(pair => pair.Value == ElementRelationship.Strong)
                .Key,
        ];

        // A strong match multiplies by 1.25, so 10 becomes 12.5 and rounds up to 13.
        Land(foe, Hit with { elements = [2] });

        Assert.Equal([13], foe.Wounds);
    }

    [Fact]
    public void The_strongest_slow_rules_and_hands_over_when_it_ends()
    {
        Land(foe, Lasting(MovementSpeed, 0.5f, 2), Lasting(MovementSpeed, 0.3f, 1), Lasting(MovementSpeed, 0.8f, 0.5f));

        // The checks fall at 0.7, 1.4 and 2.1 seconds. By then 0.8 has run out, then 0.3, then
        // 0.5, so the value ends back at 1.
        foreach (var expected in (float[])[0.3f, 0.5f, 1])
        {
            Host.Wait(0.7f);
            Assert.Equal(expected, foe.BattleData.MovementValue);
        }
        AssertNothingIsLeft();
    }

    [Theory]
    [InlineData(EffectType.Instant, MovementSpeed, 0.2f, 1)]
    [InlineData(EffectType.OverTime, MovementSpeed, 0.2f, 1)]
    [InlineData(EffectType.Instant, DamageDebuffValue, 2, 10)]
    [InlineData(EffectType.Instant, DamageShieldValue, 0.5f, 10)]
    public void A_change_outside_the_rivals_lasts_only_while_one_of_them_is_in_charge(
        EffectType type,
        EffectParameterType parameter,
        float value,
        float settled
    )
    {
        var change = Lasting(parameter, value, 1) with { effectType = type, effectInterval = 0.5f };
        Land(foe, Lasting(parameter, 1, 0.3f));
        Host.Wait(0.5f);
        // The temporary rival has ended by now, so with nothing in charge the change must be gone
        // one step later.
        Land(foe, change);
        Host.Step();
        Assert.Equal(settled, Settled());

        // While a rival is in charge, the change stands until another takes over.
        Land(foe, Lasting(parameter, 1, 0.3f));
        Host.Step();
        // For movement the rival holds the speed at 1, the resting value, so a difference has to
        // come from this change.
        Land(foe, change with { effectType = EffectType.Instant });
        Host.Step();
        Assert.NotEqual(settled, Settled());
        Host.Wait(0.5f);
        Assert.Equal(settled, Settled());

        // Movement is read directly. For the other parameters the foe takes a plain hit of 10, and
        // the wound shows which debuff or shield is in force, so each such call adds a wound.
        float Settled()
        {
            if (parameter == MovementSpeed)
                return foe.BattleData.MovementValue;
            Land(foe, Hit with { effectValue = -1 });
            return foe.Wounds[^1];
        }
    }

    [Fact]
    public void A_shield_over_two_elements_lasts_its_full_duration()
    {
        Land(foe, Lasting(ElementShieldValue, 0.5f, 2) with { elements = [1, 2] });

        // The hits land at 1.8 and 3.6 seconds: the first is halved to 5, the second is whole. A
        // timer run down once for each element would have ended the shield after 1 second.
        for (var i = 0; i < 2; i++)
        {
            Host.Wait(1.8f);
            Land(foe, Hit with { elements = [2] });
        }

        Assert.Equal([5, 10], foe.Wounds);
    }

    [Fact]
    public void A_burn_ticks_at_once_and_then_each_interval_with_the_power_it_landed_with()
    {
        // Ticks fall at 0, 1 and 2 seconds, since a fourth at 3 would come after 2.9.
        Land(foe, Hit with { effectType = EffectType.OverTime, effectDuration = 2.9f, effectInterval = 1 });
        Hero.BattleData.ResolveParameterUpgrade("attackPower", OperationType.Override, 500);
        Host.Step();
        // The burn still needs its attacker, so the handler must not be destroyable while ticks
        // are due.
        Assert.False(Hero.AbilityHandler.IsDestroyable);

        Host.Wait(4);

        Assert.Equal([10, 10, 10], foe.Wounds);
        AssertNothingIsLeft();
    }

    [Theory]
    [InlineData(EffectType.OverTime, -1, 1)]
    [InlineData(EffectType.Temporary, -1, 1)]
    [InlineData(EffectType.Temporary, 1, 0)]
    public void A_restart_leaks_nothing_and_needs_a_use(EffectType type, int uses, int shownAfterFirstRun)
    {
        Land(foe, WhenBelow(1, Lasting(DamageShieldValue, 0.5f, 1)) with { effectType = type, effectUsages = uses });

        // The second wound comes at 0.7 seconds, while the first run of 1 second is still on. With
        // uses left the effect restarts and shows one visual at 1.4, not two; with a single use it
        // has ended by then.
        for (var i = 0; i < 2; i++)
        {
            foe.TakeDamage(1, false);
            Host.Wait(0.7f);
        }
        Assert.Equal(shownAfterFirstRun, foe.VisualsShown);

        Host.Wait(1);
        Assert.Equal(0, foe.VisualsShown);
        AssertNothingIsLeft();
    }

    [Fact]
    public void A_triggered_heal_is_not_set_off_by_itself_and_keeps_its_count_across_battles()
    {
        var heal = WhenBelow(0.5f, Hit) with
        {
            effectValue = 1,
            effectUsages = 2,
            effectUsageType = EffectUsagesType.StageUsage,
        };
        Land(foe, heal);

        // Health drops to 600 without a heal, then 400 and 310 each gain 10, and the last 220
        // stays because both uses are spent. A heal that set itself off would spend both at once.
        Assert.Equal([600, 410, 320, 220], [HealthAfter(400), HealthAfter(200), HealthAfter(100), HealthAfter(100)]);

        foe.BattleData.OnEntityInitialized();
        Land(foe, heal);
        // Health carries over at 220, so 200 means that no heal came and the spent count carried
        // over as well.
        Assert.Equal(200, HealthAfter(20));

        int HealthAfter(int damage)
        {
            foe.TakeDamage(damage, false);
            return foe.BattleData.CurrentHealth;
        }
    }

    [Fact]
    public void A_persistent_effect_holds_while_its_condition_does_until_it_is_used_up()
    {
        Land(
            foe,
            WhenBelow(0.5f, Lasting(MovementSpeed, 2, 0)) with
            {
                effectType = EffectType.Persistent,
                effectUsages = 1,
            }
        );

        // Dropping to 400 of 1000 turns the effect on and healing turns it off, which spends its
        // one use, so the second drop changes nothing.
        foreach (var expected in (float[])[2, 1])
        {
            foe.TakeDamage(600, false);
            // A hit on the hero, who is far above half health, must not disturb the effect on the
            // foe.
            Hero.TakeDamage(1, false);
            Host.Step();
            Assert.Equal(expected, foe.BattleData.MovementValue);
            foe.Heal(600, false);
            Host.Step();
            Assert.Equal(1, foe.BattleData.MovementValue);
        }
    }

    [Fact]
    public void A_destroyed_target_lets_go_of_its_attackers()
    {
        Land(foe, Lasting(MovementSpeed, 0.5f, 9), Hit with { effectType = EffectType.OverTime, effectDuration = 9 });

        // Both effects would run for 9 seconds, so a release after a single step must come from
        // the target's end.
        foe.Destroy();
        Host.Step();

        AssertNothingIsLeft();
    }

    /// <summary>
    /// The trigger is a hit on an enemy, which suits the dummies from Foe. A share of 1 is met by a
    /// wound of a single point.
    /// </summary>
    private static EffectBaseData WhenBelow(float share, EffectBaseData effect) =>
        effect with
        {
            triggerEvents = [TriggerEventType.OnEntityHit],
            triggerEntityType = (int)EntityType.Enemy,
            conditionType = EffectConditionType.LessThanPercentage,
            conditionValue = share,
        };
}
