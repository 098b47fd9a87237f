/*
 * Joins the local and cloud copies of the game-wide flags into a new record; GameManager registers
 * it as the merge for their key. Completed steps are joined with "or", so the order of the two
 * copies makes no difference to them. The switches and the reset moment also need the shared copy,
 * to tell which side changed.
 */
using static OrvelSDK.SaveData.MergeRules;

namespace Tallowfen.Velmora.Shell;

/// <summary>How the game-wide flags of two computers join: a step done on either is done, a switch is the one last flipped.</summary>
public static class GameDataMerge
{
    /// <summary>
    /// Each field of GameData needs a line here, as one left out would fall back to its type's
    /// default: a switch would come out off. A step done locally but not in the cloud gives true,
    /// so a merge never undoes one.
    /// </summary>
    public static GameData Merge(GameData shared, GameData local, GameData cloud) =>
        new()
        {
            firstBattleCompleted = local.firstBattleCompleted || cloud.firstBattleCompleted,
            upgradeCeremonyTutorialCompleted =
                local.upgradeCeremonyTutorialCompleted || cloud.upgradeCeremonyTutorialCompleted,
            stageMapTutorialCompleted = local.stageMapTutorialCompleted || cloud.stageMapTutorialCompleted,
            levelUpTutorialCompleted = local.levelUpTutorialCompleted || cloud.levelUpTutorialCompleted,
            firstRunLostTutorialCompleted = local.firstRunLostTutorialCompleted || cloud.firstRunLostTutorialCompleted,
            blessingsTutorialCompleted = local.blessingsTutorialCompleted || cloud.blessingsTutorialCompleted,
            initialResourcesGranted = local.initialResourcesGranted || cloud.initialResourcesGranted,
            nextStarterUpgradesReset = Changed(
                shared.nextStarterUpgradesReset,
                local.nextStarterUpgradesReset,
                cloud.nextStarterUpgradesReset,
                Later
            ),
            musicEnabled = Changed(shared.musicEnabled, local.musicEnabled, cloud.musicEnabled),
            sfxEnabled = Changed(shared.sfxEnabled, local.sfxEnabled, cloud.sfxEnabled),
        };
}
