using System.Text.Json;
using System.Text.Json.Serialization;

namespace Xuanji.Game.Data;

/// <summary>
/// Serialisers for every table, generated at build time: reflection-based JSON took most of the start-up
/// time of a cold process just to warm up.
/// </summary>
[JsonSourceGenerationOptions(RespectNullableAnnotations = true, ReadCommentHandling = JsonCommentHandling.Skip)]
[JsonSerializable(typeof(StaticDataReader.StaticDataItem<QuenaroCity>))]
[JsonSerializable(typeof(StaticDataReader.StaticDataItem<QuenaroCityLv>))]
[JsonSerializable(typeof(StaticDataReader.StaticDataItem<QuenaroEffect>))]
[JsonSerializable(typeof(StaticDataReader.StaticDataItem<QuenaroEvent>))]
[JsonSerializable(typeof(StaticDataReader.StaticDataItem<QuenaroEventlist>))]
[JsonSerializable(typeof(StaticDataReader.StaticDataItem<QuenaroHero>))]
[JsonSerializable(typeof(StaticDataReader.StaticDataItem<QuenaroItem>))]
[JsonSerializable(typeof(StaticDataReader.StaticDataItem<QuenaroPlayername>))]
[JsonSerializable(typeof(StaticDataReader.StaticDataItem<QuenaroShop>))]
[JsonSerializable(typeof(StaticDataReader.StaticDataItem<QuenaroSign>))]
[JsonSerializable(typeof(StaticDataReader.StaticDataItem<QuenaroTalent>))]
[JsonSerializable(typeof(StaticDataReader.StaticDataItem<QuenaroTalentLv>))]
[JsonSerializable(typeof(StaticDataReader.StaticDataItem<QuenaroTask>))]
[JsonSerializable(typeof(StaticDataReader.StaticDataItem<QuenaroWeapon>))]
[JsonSerializable(typeof(StaticDataReader.StaticDataItem<QuenaroShield>))]
[JsonSerializable(typeof(StaticDataReader.StaticDataItem<QuenaroRing>))]
internal sealed partial class TableJsonContext : JsonSerializerContext
{
}
