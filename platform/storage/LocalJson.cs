using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tallowfen.Platform;

/// <summary>The JSON files of the local services, some of which people edit by hand.</summary>
[JsonSourceGenerationOptions(
    JsonSerializerDefaults.Web,
    WriteIndented = true,
    AllowTrailingCommas = true,
    ReadCommentHandling = JsonCommentHandling.Skip,
    RespectNullableAnnotations = true
)]
[JsonSerializable(typeof(Addresses))]
[JsonSerializable(typeof(List<ListedProduct>))]
[JsonSerializable(typeof(List<PendingNotification>))]
internal sealed partial class LocalJson : JsonSerializerContext;
