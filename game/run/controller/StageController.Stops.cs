namespace Tallowfen.Velmora.Stages;

// The nodes that hold no battle.
public sealed partial class StageController
{
    public void OpenRest(RestData rest) =>
        LoadScene(RestSceneId, () => RestController.Instance.Initialize(rest), () => RestController.Instance.Run());

    public void OpenTreasure(TreasureData treasure) =>
        LoadScene(
            TreasureSceneId,
            () => TreasureController.Instance.Initialize(treasure),
            () => TreasureController.Instance.Run()
        );

    public void OpenShop(ShopData shop) =>
        LoadScene(ShopSceneId, () => ShopController.Instance.Initialize(shop), () => ShopController.Instance.Run());

    /// <summary>The value is a share of the wall's maximum health for a heal, and the id for a card.</summary>
    public void SaveRestResult(RestChoice choice, float value)
    {
        if (choice == RestChoice.RandomUpgrade)
            KeepCard((int)value);
        else
            HealWall(value);
    }
}
