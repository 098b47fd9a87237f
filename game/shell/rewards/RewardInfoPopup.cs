/*
 * Fills a dialog, built once, from an asset name. The picture is looked up by the full name, but
 * the title and description by its kind, so that variants share their texts.
 */
namespace Tallowfen.Velmora.Rewards;

/// <summary>Shows one resource large, with its name and what it is for.</summary>
public sealed class RewardInfoPopup : SimplePopup
{
    private readonly Image resourceIcon = new Image().Sized(240);
    private readonly Label description = Kit.Paragraph();
    private readonly Dialog dialog;

    public RewardInfoPopup() =>
        dialog = ContentContainer.Add(
            Kit.Dialog(null, new UiNode().Sized(280).With(Kit.Rays(420), resourceIcon), description).Closable(Hide)
        );

    public static string GetTitleKey(string assetName) => "ceremony_title_" + KindOf(assetName);

    public static string GetDescriptionKey(string assetName) => "ceremony_description_" + KindOf(assetName);

    public void Initialize(string assetName)
    {
        resourceIcon.Sprite = ResourceLook.SpriteOf(assetName);
        dialog.Ribbon.Title.Key = GetTitleKey(assetName);
        description.Key = GetDescriptionKey(assetName);
    }

    /// <summary>
    /// A name such as "GIFT_BOX_2" becomes "GIFT_BOX". The order matters for a name that holds both
    /// marks, which counts as "HC".
    /// </summary>
    private static string KindOf(string assetName) =>
        assetName.Contains("HC") ? "HC"
        : assetName.Contains("GIFT_BOX") ? "GIFT_BOX"
        : assetName;
}
