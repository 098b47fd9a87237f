namespace Tallowfen.Harness;

/// <summary>Brings about the rating prompt.</summary>
public static class RatingPlayer
{
    extension(HeadlessGame game)
    {
        /// <summary>Gives each language the survey "https://survey.example/Language", from the next start.</summary>
        public void PublishSurveys(params string[] languages)
        {
            var config = Json.Deserialize<GameConfig>(ContentFiles.ReadText("config/GameConfig.json")!)!;
            config.surveyLinkEnabled = true;
            config.ratingData.surveyUrl = languages.ToDictionary(
                name => name,
                name => $"https://survey.example/{name}"
            );
            game.Device.SetRemoteConfig("GameConfig", Json.Serialize(config));
        }

        /// <summary>Has the open run end in victory unplayed, and goes back to the menu.</summary>
        public void WinRunAtOnce()
        {
            game.WaitForMap();
            StageController.Instance.StageCompleted();
            game.LeaveRun();
        }
    }
}
