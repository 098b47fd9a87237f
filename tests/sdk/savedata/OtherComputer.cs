/*
 * Edits the cloud save file directly, to stand for a second computer saving while the game runs.
 * Saves does the file work, and the other methods give it a function that deserialises one record,
 * changes a number and serialises it again. The file must already exist and hold a metadata
 * record.
 */
namespace Tallowfen.Tests.Sdk;

/// <summary>Another computer that shares the cloud folder, and saves into it while the game under test runs.</summary>
internal static class OtherComputer
{
    /// <summary>Changes a record of the cloud copy as a save there would, a second after now.</summary>
    public static void Saves(string cloudFolder, string key, Func<string, string> change)
    {
        var file = Path.Combine(cloudFolder, "velmora_save_data.json");
        // The file is a JSON object whose values are themselves JSON texts, so a record is parsed
        // and written separately from the file around it.
        var cloud = Json.Deserialize<Dictionary<string, string>>(File.ReadAllText(file))!;
        cloud[key] = change(cloud.GetValueOrDefault(key) ?? "");
        var metadata = Json.Deserialize<MetaData>(cloud["meta_data"])!;
        // Without a new stamp the metadata would still give the record's former date. The added
        // second makes it later than a save the game makes at this very moment.
        metadata.files[key] = new() { lastModifiedDate = Clock.UtcNow.AddSeconds(1) };
        cloud["meta_data"] = Json.Serialize(metadata);
        File.WriteAllText(file, Json.Serialize(cloud));
    }

    /// <summary>
    /// The amount is added to the balance, so spending takes a negative number.
    /// </summary>
    public static void Buys(string cloudFolder, long coins) => Changes(cloudFolder, "hc", coins);

    /// <summary>Spends or earns a balance there, and touches no other record.</summary>
    public static void Changes(string cloudFolder, string currencyId, long amount) =>
        Saves(
            cloudFolder,
            EconomyManager.SaveDataId,
            text =>
            {
                var data = Json.Deserialize<EconomyData>(text)!;
                // Single throws unless exactly one currency matches, so a mistyped id fails the
                // test instead of leaving the file unchanged.
                data.playerCurrencies.Single(currency => currency.currencyId == currencyId).balance += amount;
                return Json.Serialize(data);
            }
        );

    public static void LevelsUp(string cloudFolder, int unitId, int levels) =>
        Saves(
            cloudFolder,
            UnitsSaveDataHandler.UnitsDataKey,
            text =>
            {
                var data = Json.Deserialize<UnitsSaveData>(text)!;
                // The level is raised without a cap, so the caller keeps it within what the game
                // allows.
                data.allUnitsSaveData.Single(hero => hero.unitId == unitId).currentLevel += levels;
                return Json.Serialize(data);
            }
        );

    public static void MakesProgress(string cloudFolder, int questId, int amount) =>
        Saves(
            cloudFolder,
            QuestsSaveDataHandler.SaveDataKey,
            text =>
            {
                var data = Json.Deserialize<QuestsSaveData>(text)!;
                // Searches the quests of all groups together, so the id must be unique across
                // groups and not just within one.
                data
                    .questGroups.Values.SelectMany(group => group.quests)
                    .Single(quest => quest.id == questId)
                    .currentAmount += amount;
                return Json.Serialize(data);
            }
        );
}
