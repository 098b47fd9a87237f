/*
 * Buys a one-time store offer on the shop screen, then reads the save file in the device's cloud
 * folder and checks that its economy and shop records equal the stored ones, so coins and purchase
 * count travel together.
 */
using static Tallowfen.Tests.LiveOps.TestShop;

namespace Tallowfen.Tests.LiveOps;

public sealed class ShopCloudTests
{
    [Fact]
    public void A_store_offer_bought_in_the_shop_reaches_the_cloud_copy_with_its_rewards_and_its_count()
    {
        using var game = Start(Section([Offer(1, PaymentType.IAP, limit: 1)]));
        game.OpenShop();

        game.Buy(game.Offer(1, 1));
        game.Wait(1);

        var cloud = Json.Deserialize<Dictionary<string, string>>(
            File.ReadAllText(Path.Combine(game.Device.CloudFolder, "velmora_save_data.json"))
        )!;
        Assert.Equal(110, Coins);
        Assert.Equal(game.Device.Stored("economy"), cloud["economy"]);
        Assert.Equal(game.Device.Stored("shop_save_data"), cloud.GetValueOrDefault("shop_save_data"));
        Assert.Contains("\"collectedCount\":1", cloud["shop_save_data"]);
    }
}
