namespace Xuanji.Game.Ads.Sdk;

/// <summary>One slot request. <see cref="Orientation"/> is the service's value: 1 horizontal, 0 vertical.</summary>
public sealed record AdSlot(
    string CodeId,
    bool SupportDeepLink,
    int ImageAcceptedWidth,
    int ImageAcceptedHeight,
    string UserId,
    string MediaExtra,
    int Orientation)
{
    public const int Vertical = 0;

    public const int Horizontal = 1;
}
