/*
 * Compares the player's shards with the shard part of the next level's price, beside a badge that
 * holds either a shard or an arrow. SetUp reads the price from UnitsManager and the balance from
 * EconomyManager when it is called, so it has to be called again after either changes. Whether the
 * level can be bought is the caller's decision.
 */
namespace Tallowfen.Velmora.Heroes;

/// <summary>A hero's shards against the price of its next level; green with a bouncing arrow once they cover it.</summary>
public sealed class ShardProgressBar : UiNode
{
    private static readonly Color ShardFill = Color.FromBytes(175, 110, 245);
    private static readonly Color ShardLevelUpFill = Color.FromBytes(138, 195, 77);
    private static readonly Color UnlockedShardColor = Color.FromBytes(134, 75, 195);
    private static readonly Color LockedShardColor = Color.FromBytes(92, 91, 91);

    private readonly Slider shardProgress = Kit.Bar(ShardFill);
    private readonly Label shardProgressLabel = new(Fonts.Small.Sized(34).Outlined);
    private readonly Image shardIcon = new(ResourceLook.Shard.Sprite);
    private readonly Image levelUpIcon = Kit.Icon("arrow_up", 58).Tinted(ShardLevelUpFill);
    /// <summary>
    /// Created at the first SetUp that allows a level-up and then kept, since it repeats forever
    /// and a second one would pull at the same icon.
    /// </summary>
    private Tween? arrowAnimationSeq;

    public ShardProgressBar() =>
        this.With(
            shardProgress.Fill(),
            shardProgressLabel.Fill(new(52, 0, 16, 0)),
            Kit.Pill(Color.White).Sized(74).At(Anchor.Left, 12).With(shardIcon.Sized(58), levelUpIcon)
        );

    private Box FillBox => (Box)shardProgress.Bar;

    public void SetUp(int unitId, bool isUnlocked, bool canLevelUp)
    {
        levelUpIcon.Active = isUnlocked && canLevelUp;
        shardIcon.Active = !levelUpIcon.Active;
        shardIcon.Color = isUnlocked ? UnlockedShardColor : LockedShardColor;
        // The pattern needs at least two price entries and takes the second, the shards, as coins
        // come first. A null cost, as beyond the last price entry, also ends in this branch.
        if (!isUnlocked || UnitsManager.Instance.GetLevelUpCost(unitId) is not [_, var price, ..])
        {
            shardProgress.Value = 0;
            shardProgressLabel.Text = GetTranslation("locked");
            return;
        }

        var balance = EconomyManager.Instance.GetBalance(price.id);
        FillBox.Color = canLevelUp ? ShardLevelUpFill : ShardFill;
        // The cast keeps the fraction: 30 shards of 40 give 0.75. A balance above the price gives
        // more than 1.
        shardProgress.Value = (float)balance / price.amount;
        shardProgressLabel.Text = $"{balance}/{price.amount}";
        if (canLevelUp)
            arrowAnimationSeq ??= Bounce();
    }

    /// <summary>
    /// The second step ends at the shape the first one starts from, so the loop has no jump.
    /// </summary>
    private Sequence Bounce() =>
        levelUpIcon
            .Sequence()
            .Append(levelUpIcon.ScaleTo(new Vector2(0.9f, 1.1f), 0.5f).From(new Vector2(1.1f, 0.9f)))
            .Append(levelUpIcon.ScaleTo(new Vector2(1.1f, 0.9f), 0.5f))
            .Forever()
            .Unscaled();
}
