/*
 * Builds a sprite path from the tier, so 3 loads "RankIcons/Tier_3"; the tier isn't range-checked,
 * and the result may be null.
 */
using System.Globalization;
using Quillmoor.Engine.Resources;
using Quillmoor.Engine.Runtime;

/// <summary>Rank tier to its icon.</summary>
public static class RankIconDatabase
{
    public const string Prefix = "RankIcons/Tier_";

    public static Sprite? GetIcon(int tier) => GameEngine.Current.Resources.LoadSprite(Prefix + tier.ToString(CultureInfo.InvariantCulture));
}
