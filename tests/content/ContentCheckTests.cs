/*
 * Runs ContentCheck over the shipped content, which must give an empty list, and over copies with
 * one file spoilt, which must give a mistake with the expected words. Each spoilt case builds a
 * ContentCopy, checks its folder and deletes it as the test ends. The cases rest on the exact text
 * of the shipped files, so an edit to a configuration can call for one here.
 */
namespace Tallowfen.Tests.Content;

public sealed class ContentCheckTests
{
    [Fact]
    public void The_shipped_content_has_no_mistakes() => Assert.Empty(ContentCheck.Run(ContentCopy.Shipped));

    /// <summary>
    /// The file a mistake names need not be the one changed: health 260 goes into Enemies.json, but
    /// the mistake is reported for the battles in Stages.json.
    /// </summary>
    [Theory]
    [InlineData("config/Abilities.json", "\"Fireball\"", "\"Lightning\"", "Abilities.json, id 100, spawnableAssetName: there is no template 'Lightning'")]
    [InlineData("config/Units.json", "\"ember_0\"", "\"amber_0\"", "Units.json, id 1, spriteName: there is no art/UnitAtlas/amber_0.svg")]
    [InlineData("config/GameConfig.json", "[1, 2, 3, 4, 5]", "[1, 2, 3, 4, 55]", "GameConfig.json, initialDeck: Units.json has no 55")]
    [InlineData("config/Wall.json", "baseHealth", "baseHelth", "Wall.json, $.baseHelth: the game knows no such field")]
    [InlineData("config/Raids.json", "true,", "true", "Raids.json, line 3")]
    [InlineData("strings/en.json", "\"quest_raids\"", "\"quest_raid\"", "localizationId: there is no text for 'quest_raids'")]
    [InlineData("config/UpgradeCards.json", "\"weight\": 100", "\"weight\": 0", "UpgradeCards.json, weight: heroes 1, 2, 3, 4, 5 have 0 cards left to offer after 40 picks")]
    [InlineData("config/Enemies.json", "\"health\": 560", "\"health\": 260", "Stages.json, id 0, battles: the first enemy has 260 health")]
    [InlineData("config/Stages.json", "{ \"13\": 1 }, \"duration\": 13", "{ \"13\": 2 }, \"duration\": 13", "Stages.json, id 0, battles: the first wave must be a single enemy")]
    [InlineData("config/RuneCrafting.json", "\"2\": 0.4, ", "", "RuneCrafting.json, successChances: has none for a recipe of 2")]
    [InlineData("config/UpgradeCards.json", "\"unlockLogicalOperation\": 0", "\"unlockLogicalOperation\": 2", "UpgradeCards.json, id 100, unlockLogicalOperation: the logical operations must be 0 (all) or 1 (any)")]
    [InlineData("config/Enemies.json", "\"movementModifier\": 0", "\"movementModifier\": 4", "Enemies.json, id 1, movementModifier: a wanderer needs a second form")]
    [InlineData("config/GameConfig.json", "[106, 209, 406]", "[106, 209, 606]", "GameConfig.json, battleTutorialData.firstUpgradeCards: the first battle's cards must be for heroes of the first deck")]
    public void A_mistake_is_named_by_file_record_and_field(string file, string good, string bad, string expected)
    {
        // Replace changes each occurrence, so the weight case sets every matching weight to 0, not
        // just one. Text that is not found leaves the copy as shipped, and the case fails for want
        // of a mistake.
        using var copy = new ContentCopy(file, text => text.Replace(good, bad));
        var mistakes = ContentCheck.Run(copy.Folder);
        Assert.Contains(mistakes, mistake => mistake.Contains(expected));
    }
}
