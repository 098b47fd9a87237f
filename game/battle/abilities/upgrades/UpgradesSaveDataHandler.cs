/*
 * Keeps the ids of used cards as a list without repeats: the list is cleaned after loading, and
 * SaveCardUsed looks for a card before adding it.
 */
using System.Text.Json.Serialization;

namespace Tallowfen.AbilitySystem.Upgrades;

public sealed class UpgradesSaveData : IJsonOnDeserialized
{
    public List<int> usedCards = [];

    void IJsonOnDeserialized.OnDeserialized() =>
        SavedRecord.DropRepeats(usedCards, static cardId => cardId, UpgradesSaveDataHandler.SaveDataKey);
}

/// <summary>Remembers every card that the player has ever used.</summary>
public sealed class UpgradesSaveDataHandler() : SaveDataHandler<UpgradesSaveData>(SaveDataKey)
{
    public const string SaveDataKey = "upgrades_save_data";

    public bool HasUsedCard(int cardId) => Data.usedCards.Contains(cardId);

    public void SaveCardUsed(int cardId)
    {
        // A card already listed skips Change altogether, so using it again alters nothing.
        if (!HasUsedCard(cardId))
            Change(data => data.usedCards.Add(cardId));
    }
}
