namespace Tallowfen.AbilitySystem.Upgrades;

public sealed class UpgradesSaveData
{
    public List<int> usedCards = [];
}

/// <summary>Remembers every card that the player has ever used.</summary>
public sealed class UpgradesSaveDataHandler() : SaveDataHandler<UpgradesSaveData>(SaveDataKey)
{
    public const string SaveDataKey = "upgrades_save_data";

    public bool HasUsedCard(int cardId) => Data.usedCards.Contains(cardId);

    public void SaveCardUsed(int cardId)
    {
        if (!HasUsedCard(cardId))
            Change(data => data.usedCards.Add(cardId));
    }
}
