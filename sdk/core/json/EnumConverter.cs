/*
 * Gives the serialiser a converter for each enum type it meets, by closing Of over that type.
 * Values are written as numbers but dictionary keys as names, and Parse reads the names of both.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace OrvelSDK;

/// <summary>Writes an enum as its number, and reads it from its number or its name.</summary>
internal sealed class EnumConverter : JsonConverterFactory
{
    public override bool CanConvert(Type type) => type.IsEnum;

    public override JsonConverter CreateConverter(Type type, JsonSerializerOptions options) =>
        (JsonConverter)Activator.CreateInstance(typeof(Of<>).MakeGenericType(type))!;

    private sealed class Of<T> : JsonConverter<T>
        where T : struct, Enum
    {
        /// <summary>
        /// A number needs no matching member: 99 becomes the enum value 99 even if none is
        /// declared.
        /// </summary>
        public override T Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            reader.TokenType == JsonTokenType.Number
                ? (T)Enum.ToObject(type, reader.GetInt64())
                : Parse(reader.GetString());

        public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
            writer.WriteNumberValue(Convert.ToInt64(value));

        public override T ReadAsPropertyName(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            Parse(reader.GetString());

        public override void WriteAsPropertyName(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
            writer.WritePropertyName(value.ToString());

        /// <summary>
        /// TryParse also takes digits in quotes, so "2" reads as the value 2. An unknown name or
        /// null throws the JsonException that Json.TryDeserialize turns into false.
        /// </summary>
        private static T Parse(string? name) =>
            Enum.TryParse<T>(name, ignoreCase: true, out var value) ? value : throw new JsonException();
    }
}
