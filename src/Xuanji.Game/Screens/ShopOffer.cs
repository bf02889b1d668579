using Xuanji.Game.Data;

namespace Xuanji.Game.Screens;

/// <summary>What an offer slot shows: the shop row and its item.</summary>
public sealed record ShopOffer(QuenaroShop Row, QuenaroItem Item);
