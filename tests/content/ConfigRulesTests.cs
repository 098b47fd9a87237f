/*
 * Spoils one value, key or file at a time in the shipped configurations and expects the start-up
 * and the content check to refuse it alike. The theories on values and keys build a whole text and
 * hand it to RemoteConfigs.AssertRefused, with the words to look for and whether the start stops.
 * The test of fractions asks ConfigRules.Check directly and finds its fields by reflection through
 * FractionSlots, so a new field is tried without a new row. The last test puts a pipe, a device or
 * the like where a file belongs, and runs a game and then the check on it.
 */
namespace Tallowfen.Tests.Content;

/// <summary>
/// Each row expects a piece of the mistake's text, so rewording a rule's message means changing its
/// rows too. The rows with stopsTheStart false are those of Shop, without which the game still
/// starts. A count such as "*101" goes one past the limit in the message: 101 sections where 100
/// are allowed.
/// </summary>
public sealed class ConfigRulesTests
{
    /// <summary>
    /// The largest int, as it is written in JSON. As a weight it fits an int by itself, but not
    /// with another beside it: 2147483647 + 1 wraps round to -2147483648 in unchecked arithmetic.
    /// That is why the rows on weights expect the mistake on the total.
    /// </summary>
    private const string Max = "2147483647";

    // One value out of the game's limits in a file that otherwise ships as it is. With it, the start-up either stops
    // on the panel that names the file or goes on without the part that it configures, and the check names the field.
    [Theory]
    [InlineData("Shop", "sections[1].elements[0].weight", Max, "Shop.json, id 2, elements, the total weight", false)]
    [InlineData("Shop", "sections[2].elements[0].gachaRewards.possibleBundles[0].weight", Max, "Shop.json, id 3, offer 1, gachaRewards, the total weight", false)]
    [InlineData("Shop", "sections[0].repeatValue", "10000000", "Shop.json, id 1, repeatValue", false)]
    [InlineData("Shop", "sections[1].refreshCooldown", "1e15", "Shop.json, id 2, refreshCooldown", false)]
    [InlineData("Shop", "sections[1].elements[1].collectCooldown", "-1", "collectCooldown: must be from 0", false)]
    [InlineData("Quests", "dailyQuests[0].weight", Max, "Quests.json, dailyQuests, the total weight", true)]
    [InlineData("Quests", "weeklyQuests[0].weight", Max, "Quests.json, weeklyQuests, the total weight", true)]
    [InlineData("Quests", "dailyQuests[0].amountRange.max", Max, "Quests.json, id 1, amountRange", true)]
    [InlineData("UpgradeCards", "[0].weight", Max, "UpgradeCards.json, weight, the total weight", true)]
    [InlineData("BattleRewards", "[0].reward.bundles[0].weight", Max, "BattleRewards.json, id 110, reward, the total weight", true)]
    [InlineData("Stages", "[0].floors[1].possibleNodes[0].weight", Max, "Stages.json, id 0, floor 1, possibleNodes, the total weight", true)]
    [InlineData("Stages", "[0].treasures[0].possibleRewards[0].weight", Max, "treasures, the total weight", true)]
    [InlineData("Stages", "[0].battles[0].waves[0].enemies.13", Max, "Stages.json, id 0, floor 0, wave 0, enemies", true)]
    [InlineData("Stages", "[0].battles[0].waves[0].enemies.13", "100000000", "Stages.json, id 0, floor 0, wave 0, enemies", true)]
    [InlineData("Stages", "[0].mapPathAttemptsCount", "1000000000", "Stages.json, id 0, mapPathAttemptsCount", true)]
    [InlineData("Stages", "[0].rests[0].healthRegenAmount", "-5", "Stages.json, id 0, floor 1, rests.healthRegenAmount", true)]
    [InlineData("Stages", "[0].rests[0].healthRegenAmount", "1000000000", "Stages.json, id 0, floor 1, rests.healthRegenAmount", true)]
    [InlineData("Stages", "", "[]", "Stages.json, stages: needs at least one", true)]
    [InlineData("Stages", "[0].floors[0].possibleNodes", "[]", "Stages.json, id 0, floor 0, possibleNodes: needs at least one", true)]
    [InlineData("Units", "[0]", "null", "Units.json, records: one of them is null", true)]
    [InlineData("Enemies", "[0].pointsFromKill", Max, "Enemies.json, id 1, pointsFromKill", true)]
    [InlineData("RuneCrafting", "craftingSlots", "1000000000", "RuneCrafting.json, craftingSlots", true)]
    [InlineData("RuneCrafting", "minUsableTier", Max, "RuneCrafting.json, minUsableTier", true)]
    [InlineData("BlessingsRunes", "[0].tier", Max, "BlessingsRunes.json, id 110, tier", true)]
    [InlineData("Abilities", "[0].spawnableSpeed", "1e9", "Abilities.json, id 100, spawnableSpeed", true)]
    [InlineData("Abilities", "[0].targetsCount", Max, "Abilities.json, id 100, targetsCount", true)]
    [InlineData("Abilities", "[0].hits", Max, "Abilities.json, id 100, hits", true)]
    [InlineData("Energy", "secondsToRecharge", "1000000000", "Energy.json, secondsToRecharge", true)]
    [InlineData("Effects", "[0].effectValue", "\"NaN\"", "Effects.json, id 1, effectValue", true)]
    [InlineData("Effects", "[0].effectValue", "\"Infinity\"", "Effects.json, id 1, effectValue", true)]
    [InlineData("Stages", "[0].battles[0].waves[0].duration", "\"NaN\"", "Stages.json, id 0, floor 0, wave 0, duration", true)]
    [InlineData("Stages", "[0].battles[0].waves[0].cooldown", "\"Infinity\"", "Stages.json, id 0, floor 0, wave 0, cooldown", true)]
    [InlineData("Abilities", "[0].cooldown", "\"-Infinity\"", "Abilities.json, id 100, cooldown", true)]
    [InlineData("Units", "[0].attackPower[3]", "\"NaN\"", "Units.json, id 1, attackPower", true)]
    [InlineData("Enemies", "[0].movementSpeed", "\"Infinity\"", "Enemies.json, id 1, movementSpeed", true)]
    [InlineData("RuneCrafting", "randomRuneChance", "\"NaN\"", "RuneCrafting.json, randomRuneChance", true)]
    [InlineData("Shop", "sections[1].refreshCooldown", "\"-Infinity\"", "Shop.json, id 2, refreshCooldown", false)]
    [InlineData("Units", "", "*101", "Units.json, records: holds 101, and may hold 100 at most", true)]
    [InlineData("UpgradeCards", "", "*10001", "UpgradeCards.json, records: holds 10001, and may hold 10000 at most", true)]
    [InlineData("Stages", "[0].floors", "*101", "Stages.json, id 0, floors: holds 101", true)]
    [InlineData("Stages", "[0].battles[0]", "null", "Stages.json, id 0, battles: one of them is null", true)]
    [InlineData("Quests", "dailyQuests", "*1001", "Quests.json, dailyQuests: holds 1001", true)]
    [InlineData("Shop", "sections", "*101", "Shop.json, sections: holds 101, and may hold 100 at most", false)]
    [InlineData("Shop", "sections[1].elements", "*1001", "Shop.json, id 2, elements: holds 1001", false)]
    [InlineData("Shop", "sections[1].elements[0].directRewards[0].resource.amount", "0", "Shop.json, id 2, offer 1, directRewards: the amount of shard_unit_1 must be from 1", false)]
    [InlineData("Quests", "dailyQuests[0].rewards[0].bundle[0].amount", "0", "Quests.json, id 1, rewards: the amount of shard_unit_1 must be from 1", true)]
    [InlineData("Abilities", "[0].targetsCount", "361", "Abilities.json, id 100, targetsCount: must be from 1 to 360", true)]
    // An id that names nothing is refused as such a value is; a path that starts with "-" takes that record out. The
    // file from outside is the one refused, whichever side of the reference it is on.
    [InlineData("UpgradeCards", "[0].upgradeIds", "[999999]", "UpgradeCards.json, id 100, upgradeIds: Upgrades.json has no 999999", true)]
    [InlineData("Upgrades", "[0].abilitiesToAdd", "[999999]", "Upgrades.json, id 1000, abilitiesToAdd: Abilities.json has no 999999", true)]
    [InlineData("Abilities", "[0].effects", "[999999]", "Abilities.json, id 100, effects: Effects.json has no 999999", true)]
    [InlineData("Abilities", "[0].abilityLogicName", "\"Laser\"", "Abilities.json, id 100, abilityLogicName: 'Laser' is none of", true)]
    [InlineData("Enemies", "-[12]", "", "Stages.json, id 0, floor 0, wave 0, enemies: Enemies.json has no 13", true)]
    [InlineData("Units", "-[0]", "", "GameConfig.json, initialDeck: Units.json has no 1", true)]
    [InlineData("Stages", "[0].stagePerformanceRewards[0]", "999999", "Stages.json, id 0, stagePerformanceRewards: BattleRewards.json has no 999999", true)]
    // A null where the game reads a value, a member outside its enumeration, a repeated id and a value with which no
    // battle can end are refused as the limits are.
    [InlineData("Energy", "fullPackCost.id", "null", "Energy.json, fullPackCost.id: is null, where the game needs a value", true)]
    [InlineData("Quests", "dailyQuests[0].rewards[0].bundle[0].id", "null", "Quests.json, id 1, rewards.bundle.id: is null", true)]
    [InlineData("Shop", "sections[1].elements[0].directRewards[0].resource.id", "null", "Shop.json, id 2, id 1, directRewards.resource.id: is null", false)]
    [InlineData("Blessings", "goddesses[0]", "null", "Blessings.json, goddesses: one of them is null", true)]
    [InlineData("Blessings", "goddesses[1].id", "1", "Blessings.json, id 1, id: is used twice", true)]
    [InlineData("Effects", "[0].effectType", "7", "Effects.json, id 1, effectType: must be one of 0, 1, 2, 3, not 7", true)]
    [InlineData("Effects", "[0].effectParameter", "-1", "Effects.json, id 1, effectParameter: must be one of 0, 1, 2, 3, 4, not -1", true)]
    [InlineData("Effects", "[0].effectParameterAction", "3", "Effects.json, id 1, effectParameterAction: must be one of 0, 1, 2, not 3", true)]
    [InlineData("Effects", "[0].effectValue", "0", "Effects.json, id 1, effectValue: must be below 0", true)]
    [InlineData("Effects", "[0].effectValue", "5", "Effects.json, id 1, effectValue: must be below 0", true)]
    [InlineData("Effects", "[0].effectChance", "0", "Effects.json, id 1, effectChance: must be 1", true)]
    [InlineData("Effects", "[0].effectUsages", "0", "Effects.json, id 1, effectUsages: must be -1", true)]
    [InlineData("Effects", "[0].effectType", "3", "Effects.json, id 1, effectType: must be 0 (instant)", true)]
    [InlineData("Enemies", "[12].movementSpeed", "0", "Enemies.json, id 13, movementSpeed: must be above 0", true)]
    [InlineData("Stages", "[0].battles[0].waves[0].duration", "600", "Stages.json, id 0, floor 0, waves: their durations and cooldowns add up to", true)]
    [InlineData("Stages", "[0].battles[0].floorId", "2147483647", "Stages.json, id 0, floors: opens on a Battle, and its battles hold none for floor 0", true)]
    [InlineData("Enemies", "[0].movementModifier", "9", "Enemies.json, id 1, movementModifier: must be one of 0, 1, 2, 3, 4, 5, not 9", true)]
    [InlineData("Upgrades", "[0].upgradeType", "5", "Upgrades.json, id 1000, upgradeType: must be one of 0, 1, 2, 3, 4, not 5", true)]
    [InlineData("Stages", "[0].floors[0].possibleNodes[0].nodeType", "7", "Stages.json, id 0, floors.possibleNodes.nodeType: must be one of 0, 1, 2, 3, 4, 5, 6, not 7", true)]
    [InlineData("Shop", "sections[1].elements[0].paymentType", "4", "Shop.json, id 2, id 1, paymentType: must be one of 0, 1, 2, 3, not 4", false)]
    public void A_value_beyond_the_limits_or_an_id_that_names_nothing_stops_the_start_on_the_panel_or_leaves_its_part_out_and_the_check_names_it(
        string config,
        string path,
        string value,
        string expected,
        bool stopsTheStart
    ) =>
        RemoteConfigs.AssertRefused(config, RemoteConfigs.WithValue(RemoteConfigs.Shipped(config), path, value), expected, stopsTheStart);

    // A stage is found by its place in the list. With every stage won, one numbered out of place stopped the start
    // as the menu drew it, and others could never be opened.
    [Theory]
    [InlineData("[19].id", "-1", "Stages.json, id -1, id: stages must be numbered in order from 0")]
    [InlineData("[5].id", "4", "Stages.json, id 4, id: stages must be numbered in order from 0")]
    [InlineData("[5].id", "4", "Stages.json, id 4, id: is used twice")]
    [InlineData("[0].id", "20", "Stages.json, id 20, id: stages must be numbered in order from 0")]
    public void A_stage_numbered_out_of_place_stops_the_start_on_the_panel_and_the_check_names_it(
        string path,
        string value,
        string expected
    ) =>
        RemoteConfigs.AssertRefused(
            "Stages",
            RemoteConfigs.WithValue(RemoteConfigs.Shipped("Stages"), path, value),
            expected,
            stopsTheStart: true,
            Saves.Finished
        );

    // The reader would keep the last of two values without a word, in a record, a list's record or a dictionary.
    [Theory]
    [InlineData("Energy", "\"softCap\": 60,", "\"softCap\": 60, \"softCap\": 6,", "The key 'softCap' is given twice", true)]
    [InlineData("Energy", "\"softCap\": 60,", "\"softCap\": 60, \"SoftCap\": 6,", "The key 'SoftCap' is given twice", true)]
    [InlineData("Blessings", "\"enabled\": true,", "\"enabled\": true, \"enabled\": false,", "The key 'enabled' is given twice", true)]
    [InlineData("Stages", "{ \"13\": 1 }", "{ \"13\": 1, \"13\": 2 }", "The key '13' is given twice", true)]
    [InlineData("Shop", "\"unlockStage\"", "\"unlockStage\": 1, \"unlockStage\"", "The key 'unlockStage' is given twice", false)]
    public void A_key_given_twice_stops_the_start_on_the_panel_or_leaves_its_part_out_and_the_check_names_it(
        string config,
        string once,
        string twice,
        string expected,
        bool stopsTheStart
    )
    {
        var shipped = RemoteConfigs.Shipped(config);
        // Guards the row itself: if the shipped file no longer holds this text, IndexOf gives -1
        // and the slicing below throws without telling why.
        Assert.Contains(once, shipped);
        // Only the first occurrence is doubled, which is enough where a key such as unlockStage
        // may stand in several records.
        var index = shipped.IndexOf(once, StringComparison.Ordinal);
        // The text is spliced, not edited as a tree, since a JSON object in memory holds one value
        // for each key. In Energy, "softCap": 60, becomes "softCap": 60, "softCap": 6, and all
        // around it stays. In the Shop row only the key is matched, so the shipped value follows
        // the second key.
        var text = shipped[..index] + twice + shipped[(index + once.Length)..];
        RemoteConfigs.AssertRefused(config, text, expected, stopsTheStart);
    }

    // A fraction that is no number passes every comparison with a limit, so each must have a range of its own.
    [Fact]
    public void Every_fraction_in_every_configuration_is_held_to_a_range()
    {
        // Gathered over all configurations before the assertion, so that one failure lists every
        // field without a range.
        var unheld = new List<string>();
        var tried = 0;
        foreach (var config in Configurations.All)
        {
            var (id, text) = (config.Id, RemoteConfigs.Shipped(config.Id));
            // Reads the text anew at each call, because spoiling writes into the record: a NaN
            // left from one field would make the next look held.
            object Read() => config.Deserialize(text)!;
            // The shipped record has to pass first. A mistake that it already had would be found
            // again after each spoiling, and every fraction would count as held.
            Assert.Empty(ConfigRules.Check(id, Read()));
            // One of each field is enough, and each is spoilt in a record of its own.
            var firsts = FractionSlots(Read(), id)
                .Select((slot, index) => (slot.Name, index))
                .DistinctBy(slot => slot.Name)
                .ToList();
            // The index is a slot's place among all the slots, taken before the repeated names are
            // dropped, so it still points at the right one in a new record. Of slots named A, A,
            // B, the pairs kept are (A, 0) and (B, 2).
            foreach (var (name, index) in firsts)
            {
                var record = Read();
                // Relies on the walk giving the same slots in the same order for the same text.
                // The slot's action is bound to this record, so it must come from a walk of this
                // one and not from the walk that gave the names.
                FractionSlots(record, id).ElementAt(index).Spoil();
                tried++;
                // Any mistake will do, whichever field it names: the record passed before, and
                // this NaN is its one difference.
                if (ConfigRules.Check(id, record) is [])
                    unheld.Add(name);
            }
        }
        Assert.Empty(unheld);
        // Without this, a walk that found no fractions would pass, as nothing tried leaves nothing
        // unheld.
        Assert.True(tried > 40, $"Only {tried} fractions were found.");
    }

    /// <summary>Each place in the record that holds a fraction, named by its field, with a way to make it no number.</summary>
    private static IEnumerable<(string Name, Action Spoil)> FractionSlots(object value, string name)
    {
        // The order of the cases matters. The two collections of floats come before the general
        // ones, which would hand on each float by itself, where it gives no slot. Dictionaries
        // come before other sequences, as they would otherwise be walked as key and value pairs,
        // which have no public fields to follow.
        switch (value)
        {
            // A string is also a sequence, and would otherwise be walked character by character.
            case string:
                yield break;
            case List<float> list:
                // One entry stands for the whole list, and an empty list gives no slot. The action
                // changes the list in place, so the record that holds it is spoilt as well.
                if (list.Count > 0)
                    yield return (name, () => list[0] = float.NaN);
                yield break;
            case Dictionary<int, float> map:
                // The key is looked up when the action runs, and its value is overwritten, so the
                // map keeps its count and only one number changes.
                if (map.Count > 0)
                    yield return (name, () => map[map.Keys.First()] = float.NaN);
                yield break;
            case System.Collections.IDictionary map:
                // The keys are left out of the name, so that a field shared by all entries is
                // tried once and not once for each key.
                foreach (var slot in map.Values.Cast<object>().SelectMany(entry => FractionSlots(entry, name)))
                    yield return slot;
                yield break;
            case System.Collections.IEnumerable list:
                // Entries keep the name of their list, without an index: a field found in fifty
                // records has one name, and the caller tries its first. OfType passes over null
                // entries, which have no type to look into.
                foreach (var slot in list.OfType<object>().SelectMany(entry => FractionSlots(entry, name)))
                    yield return slot;
                yield break;
        }
        var type = value.GetType();
        // Ends the descent at plain values. A float that arrives here is a boxed copy, and
        // changing it would not reach the record; a fraction is spoilt through the field or
        // collection that holds it.
        if (type.IsPrimitive || type.IsEnum)
            yield break;
        // The walk follows public instance fields alone, so a fraction has to be reachable through
        // these to be tried.
        foreach (var field in type.GetFields(System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Public))
        {
            // The name grows by a type and a field at each step. The same field reached by two
            // routes thus has two names and is tried on both, as each route may have a rule of its
            // own.
            var fieldName = $"{name} {type.Name}.{field.Name}";
            // SetValue does not narrow a double to a float, so the boxed NaN must be of the
            // field's own type. The cast to object is needed for that: without it the conditional
            // would turn both branches into a double, and setting a float field would throw.
            if (field.FieldType == typeof(float) || field.FieldType == typeof(double))
                yield return (fieldName, () => field.SetValue(value, field.FieldType == typeof(float) ? (object)float.NaN : double.NaN));
            else if (field.GetValue(value) is { } inner)
            {
                // A null field never comes here, so a part that the shipped file leaves null adds
                // no slots.
                foreach (var slot in FractionSlots(inner, fieldName))
                    yield return slot;
            }
        }
    }

    // Whatever bears a remote file's name is refused before it is opened, unless it is a regular file of a size to read:
    // a pipe would wait for a writer for good, and a device would fill the memory. The check reads its files alike.
    [Theory]
    [InlineData("Energy", "pipe", "is a pipe", true)]
    [InlineData("Energy", "/dev/zero", "is a device", true)]
    [InlineData("Energy", "/dev/urandom", "is a device", true)]
    [InlineData("Energy", "folder", "is a folder", true)]
    [InlineData("Energy", "link to nothing", "is a link to nothing", true)]
    [InlineData("Energy", "large", "holds more than 4194304 bytes", true)]
    [InlineData("Shop", "pipe", "is a pipe", false)]
    [InlineData("Energy", "empty", "The file is empty.", true)]
    [InlineData("Shop", "empty", "The file is empty.", false)]
    public void A_remote_file_that_is_no_file_to_read_is_refused_by_the_start_and_the_check_alike(
        string config,
        string kind,
        string expected,
        bool stopsTheStart
    )
    {
        // Counts what the process has allocated so far on all its threads, whether freed since or
        // not, so a long read shows even if its buffers were collected at once.
        var allocatedBefore = GC.GetTotalAllocatedBytes(precise: true);
        using (var game = new HeadlessGame())
        {
            game.AllowErrors("ConfigsManager");
            // Comes before SpecialFiles.Make, which works on the same path: a text set afterwards
            // would meet the pipe or the device.
            game.Device.SetRemoteConfig(config, "");
            var path = Path.Combine(game.Device.DataFolder, "remote-config", config + ".json");
            SpecialFiles.Make(path, kind);
            // Opening a pipe to read waits until something writes to it, so a start that opened it
            // would hang the test run without a limit of time.
            SpecialFiles.WithinTime(
                TimeSpan.FromSeconds(30),
                path,
                () =>
                {
                    game.Launch();
                    game.Wait(3);
                }
            );

            // Both the path and the reason must be in one line, so that the file being refused on
            // some other ground does not pass.
            Assert.Contains(
                game.LogLines,
                line => line.Contains(Path.Combine("remote-config", config + ".json")) && line.Contains(expected)
            );
            // Compared in both directions: the panel must name Energy, and must not appear for
            // Shop. The next assertion is the other half, that the game is initialized just where
            // no panel stopped it.
            Assert.Equal(stopsTheStart, game.Texts.Any(shown => shown.Contains($"<b>{config}</b>")));
            Assert.Equal(!stopsTheStart, GameManager.Instance.IsInitialized);
            // With its configuration refused, the shop gives -1 as its unlock stage, which shows
            // that the part was left out and not filled from the shipped file.
            if (!stopsTheStart)
                Assert.Equal(-1, ShopManager.GetUnlockStage());
        }

        // Starts as a copy of the shipped file, which Make then replaces with the same kind that
        // the game met, so that both readers are held to the same expected words.
        using (var copy = new ContentCopy($"config/{config}.json", text => text))
        {
            SpecialFiles.Make(Path.Combine(copy.Folder, "config", config + ".json"), kind);
            // The prefix places the mistake on the file as a whole and not on a field, as no
            // record was read from it.
            Assert.Contains(
                ContentCheck.Run(copy.Folder),
                mistake => mistake.StartsWith($"{config}.json, file: ") && mistake.Contains(expected)
            );
        }
        // Covers the game and the check together. Reading a device such as /dev/zero to its end
        // would never finish and would soon go past 400,000,000 bytes, while a file refused
        // unopened costs next to nothing. What an ordinary start and check allocate counts too, so
        // the bound must leave room for them.
        Assert.InRange(GC.GetTotalAllocatedBytes(precise: true) - allocatedBefore, 0, 400_000_000);
    }
}
