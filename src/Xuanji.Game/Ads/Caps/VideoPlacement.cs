namespace Xuanji.Game.Ads.Caps;

/// <summary>The six places that offer a rewarded video, named by the reward key the button sends.</summary>
public static class VideoPlacement
{
    public const string Shop = "shop";
    public const string Equipment = "equipment";
    public const string Talent = "talent";
    public const string Unlock = "unlock";
    public const string Resurrection = "resurrection";
    public const string Settlement = "settlement";

    /// <summary>The placement of a reward key ("HeroGG,101" is the unlock); null for a key no button sends.</summary>
    public static string? Of(string? rewardKey)
    {
        string key = rewardKey ?? "";
        int comma = key.IndexOf(GGUtils._OPT);
        return (comma >= 0 ? key[..comma] : key) switch
        {
            GGUtils.ShopGG => Shop,
            GGUtils.EquipGG => Equipment,
            GGUtils.TalentGG => Talent,
            GGUtils.HeroGG => Unlock,
            GGUtils.ReOKGG => Resurrection,
            GGUtils.FightGG => Settlement,
            _ => null,
        };
    }

    /// <summary>The placement of the video being asked for now: the reward key remembered by the button.</summary>
    public static string? Pending() => Of(Player.DBUtils.Get(GGUtils.GGKEY));
}
