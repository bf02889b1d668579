namespace Xuanji.Game.Screens;

/// <summary>One currency of a sign-in reward, in the sign-in numbering: 1 gold, 2 宝珠, 3 宝石.</summary>
public readonly record struct SignRewardPart(int Kind, string Amount)
{
    public string Label => Kind switch
    {
        1 => "金币",
        2 => "宝珠",
        3 => "宝石",
        _ => "",
    };

    /// <summary>The currency picture, which is numbered like the realm tables (2 diamonds, 3 宝珠, 4 宝石).</summary>
    public string Icon => Kind switch
    {
        2 => "currency/3",
        3 => "currency/4",
        _ => "currency/1",
    };
}
