using System.Globalization;

namespace Xuanji.Game.Model;

/// <summary>The numbers of one fighting figure, keyed by <see cref="AttributeType"/>.</summary>
public sealed class Attribute
{
    private const int StoredKeys = (int)AttributeType.Count;

    public Attribute()
    {
        data = new Dictionary<AttributeType, double>(StoredKeys + 1);
        Clear();
    }

    /// <summary>Ten whole numbers, one per stored key in key order.</summary>
    public Attribute(string[] text)
        : this()
    {
        if (text.Length < StoredKeys)
        {
            throw new FormatException($"属性需要 {StoredKeys} 个数值，只有 {text.Length} 个");
        }

        for (int k = 0; k < StoredKeys; k++)
        {
            data[(AttributeType)k] = int.Parse(text[k], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);
        }
    }

    public Dictionary<AttributeType, double> data { get; }

    public Dictionary<AttributeType, double> Atts() => data;

    public void Clear()
    {
        for (int k = 0; k < StoredKeys; k++)
        {
            data[(AttributeType)k] = 0.0;
        }
    }

    public double Get(AttributeType key) => data.TryGetValue(key, out double v) ? v : 0.0;

    public void Add(AttributeType key, double amount)
    {
        data[key] = data.TryGetValue(key, out double v) ? v + amount : amount;
    }

    /// <summary>The one operation that never goes below zero: hit points after a blow.</summary>
    public void Sub(AttributeType key, double amount)
    {
        if (!data.TryGetValue(key, out double v))
        {
            return;
        }

        data[key] = amount <= v ? v - amount : 0.0;
    }

    public void Update(AttributeType key, double value) => data[key] = value;
}
