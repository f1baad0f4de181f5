using System.Text.Json.Serialization;

namespace Swish.Game.Localisation;

/// <summary>The text tables' reader, made at build time so a program compiled ahead of time reads them too.</summary>
[JsonSerializable(typeof(Dictionary<string, string>))]
internal sealed partial class TextTableJson : JsonSerializerContext;
