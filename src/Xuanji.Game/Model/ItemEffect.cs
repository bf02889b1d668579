using Xuanji.Game.Data;

namespace Xuanji.Game.Model;

/// <summary>One run item held in the current realm run.</summary>
public sealed class ItemEffect
{
    public ItemEffect()
    {
    }

    public ItemEffect(QuenaroItem row)
    {
        quenaroItem = row;
        itemId = row.id;
    }

    public int itemId { get; set; }

    /// <summary>Absent only for the empty item a missed lookup hands back.</summary>
    public QuenaroItem? quenaroItem { get; set; }
}
