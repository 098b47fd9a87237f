/*
 * Gives each analytics event a class whose constructor fixes the event name and whose set-only
 * properties pass typed values to SetParameter under fixed keys. The abstract bases hold
 * parameters that several events share. A caller creates an event and sets its properties; one
 * left unset makes no SetParameter call. Names and keys are plain strings, so renaming a property
 * leaves the reports alone, while editing a string changes them.
 */
namespace Tallowfen.Velmora.Analytics;

/// <summary>The catalogue of events, with the names and types of their parameters as the analytics service is told them.</summary>
public static class AnalyticsEvents
{
    /// <summary>
    /// Earning and spending carry the same four parameters, so only the event name tells them
    /// apart.
    /// </summary>
    public abstract class EconomyEvent(string name) : ServiceEvent(name)
    {
        public string ResourceId
        {
            set => SetParameter("resourceId", value);
        }
        public long ResourceAmount
        {
            set => SetParameter("resourceAmount", value);
        }
        public string EconomyRequestId
        {
            set => SetParameter("economyRequestId", value);
        }
        public long CurrentBalance
        {
            set => SetParameter("currentBalance", value);
        }
    }

    /// <summary>Something that happened on a floor of a run.</summary>
    public abstract class FloorEvent(string name) : ServiceEvent(name)
    {
        /// <summary>
        /// Stage and floor sit here for events that need both; those with a stage alone declare it
        /// themselves under the same key.
        /// </summary>
        public long Stage
        {
            set => SetParameter("stage", value);
        }
        public long Floor
        {
            set => SetParameter("floor", value);
        }
    }

    public sealed class EconomyEarningEvent() : EconomyEvent("economyEarning");

    public sealed class EconomySpendingEvent() : EconomyEvent("economySpending");

    public sealed class UnitLevelUpEvent() : ServiceEvent("unitLevelUp")
    {
        public long Unit
        {
            // The key is unitId, not the property's own name.
            set => SetParameter("unitId", value);
        }
        public long Stage
        {
            set => SetParameter("stage", value);
        }
        public long UnitLevel
        {
            set => SetParameter("unitLevel", value);
        }
    }

    public sealed class StageShopPurchaseEvent() : FloorEvent("stageShopPurchase")
    {
        /// <summary>
        /// Shares its key with UpgradeCardPickedEvent, so a card bought and a card picked are
        /// reported under the same parameter.
        /// </summary>
        public long UpgradeCardId
        {
            set => SetParameter("upgradeCardId", value);
        }
    }

    public sealed class FirstBattleCompletedEvent() : ServiceEvent("firstBattleCompleted")
    {
        /// <summary>
        /// Text, while the battle code uses a NodeResult value, so the caller converts it first.
        /// </summary>
        public string NodeResult
        {
            set => SetParameter("nodeResult", value);
        }
    }

    /// <summary>
    /// Stage, floor, node type and deck have the same keys in EndNodeEvent, so a start can be
    /// compared with its end.
    /// </summary>
    public sealed class StartNodeEvent() : FloorEvent("startNode")
    {
        public string NodeType
        {
            set => SetParameter("nodeType", value);
        }
        public string Deck
        {
            set => SetParameter("deck", value);
        }
    }

    public sealed class EndNodeEvent() : FloorEvent("endNode")
    {
        public string NodeType
        {
            set => SetParameter("nodeType", value);
        }
        public string NodeResult
        {
            set => SetParameter("nodeResult", value);
        }
        public string Deck
        {
            set => SetParameter("deck", value);
        }
        public long WallHp
        {
            set => SetParameter("wallHp", value);
        }
    }

    public sealed class RetreatEvent() : FloorEvent("retreat")
    {
        public string Deck
        {
            set => SetParameter("deck", value);
        }
        public long WallHp
        {
            set => SetParameter("wallHp", value);
        }
        /// <summary>
        /// False lets the same event cover a retreat that is not from a battle.
        /// </summary>
        public bool RetreatFromBattle
        {
            set => SetParameter("retreatFromBattle", value);
        }
    }

    public sealed class StartStageEvent() : ServiceEvent("startStage")
    {
        public long Stage
        {
            set => SetParameter("stage", value);
        }
        /// <summary>
        /// EndStageEvent uses the same longer key, previousStagePerformance, so a change here needs
        /// one there.
        /// </summary>
        public long PreviousPerformance
        {
            set => SetParameter("previousStagePerformance", value);
        }
    }

    public sealed class EndStageEvent() : ServiceEvent("endStage")
    {
        public long Stage
        {
            set => SetParameter("stage", value);
        }
        /// <summary>
        /// Three keys here differ from their properties: NumberOfAttempts goes out as
        /// stageAttempts, Result as stageResult and Performance as stagePerformance.
        /// </summary>
        public long NumberOfAttempts
        {
            set => SetParameter("stageAttempts", value);
        }
        public string Result
        {
            set => SetParameter("stageResult", value);
        }
        public long Performance
        {
            set => SetParameter("stagePerformance", value);
        }
        public long PreviousPerformance
        {
            set => SetParameter("previousStagePerformance", value);
        }
    }

    public sealed class PlayerRatingEvent() : ServiceEvent("playerRating")
    {
        public long Rating
        {
            set => SetParameter("playerRating", value);
        }
    }

    public sealed class UpgradeCardPickedEvent() : ServiceEvent("upgradeCardPicked")
    {
        public long UpgradeCardId
        {
            set => SetParameter("upgradeCardId", value);
        }
    }

    /// <summary>
    /// This event and the plain ones after it add no parameters: the name is the whole message.
    /// </summary>
    public sealed class LoadingStartEvent() : ServiceEvent("loadingStart");

    public sealed class LoadingEndEvent() : ServiceEvent("loadingEnd");

    public sealed class OrvelSdkInitializedEvent() : ServiceEvent("orvelSdkInitialized");

    public sealed class GameUpdateCheckEvent() : ServiceEvent("gameUpdateCheck");

    /// <summary>
    /// The reported name ends in Loaded, unlike the class name.
    /// </summary>
    public sealed class ClientCloudStorageLoadEvent() : ServiceEvent("clientCloudStorageLoaded");

    /// <summary>
    /// The reported name has notifications in the plural, unlike the class name.
    /// </summary>
    public sealed class NotificationSetupEvent() : ServiceEvent("notificationsSetup");

    public sealed class ManagersInitializedEvent() : ServiceEvent("managersInitialized");

    public sealed class BasicConsentGrantedEvent() : ServiceEvent("basicConsentGranted");

    public sealed class AnalyticsBackendStartEvent() : ServiceEvent("analyticsBackendStart");

    public sealed class AnalyticsBackendInitializedEvent() : ServiceEvent("analyticsBackendInitialized")
    {
        /// <summary>
        /// Lets a failed start be reported by the same event as a good one.
        /// </summary>
        public bool Success
        {
            set => SetParameter("success", value);
        }
    }
}
