using Newtonsoft.Json;

namespace VekTarvo.Game;

/// <summary>The JSON form shared by level files and the interim save: vectors as x, y and z, enums as numbers.</summary>
public static class LevelJson
{
    public static readonly JsonSerializerSettings Settings = new()
    {
        Converters = [new VectorConverter(), new FlatVectorConverter()],
        ReferenceLoopHandling = ReferenceLoopHandling.Ignore,
        Formatting = Formatting.None,
    };

    public static T? Parse<T>(string text) => JsonConvert.DeserializeObject<T>(text, Settings);

    public static string Write(object value) => JsonConvert.SerializeObject(value, Settings);

    /// <summary>Reads only x, y and z of a vector, whatever else it carries, and writes those three.</summary>
    sealed class VectorConverter : JsonConverter<Vector3>
    {
        public override Vector3 ReadJson(
            JsonReader reader,
            Type objectType,
            Vector3 existingValue,
            bool hasExistingValue,
            JsonSerializer serializer
        )
        {
            if (reader.TokenType == JsonToken.Null)
                return default;
            var value = Vector3.Zero;
            var o = Newtonsoft.Json.Linq.JObject.Load(reader);
            value.X = (float?)o["x"] ?? 0;
            value.Y = (float?)o["y"] ?? 0;
            value.Z = (float?)o["z"] ?? 0;
            return value;
        }

        public override void WriteJson(JsonWriter writer, Vector3 value, JsonSerializer serializer)
        {
            writer.WriteStartObject();
            writer.WritePropertyName("x");
            writer.WriteValue(value.X);
            writer.WritePropertyName("y");
            writer.WriteValue(value.Y);
            writer.WritePropertyName("z");
            writer.WriteValue(value.Z);
            writer.WriteEndObject();
        }
    }

    /// <summary>Reads only x and y of a flat vector and writes those two.</summary>
    sealed class FlatVectorConverter : JsonConverter<Vector2>
    {
        public override Vector2 ReadJson(
            JsonReader reader,
            Type objectType,
            Vector2 existingValue,
            bool hasExistingValue,
            JsonSerializer serializer
        )
        {
            if (reader.TokenType == JsonToken.Null)
                return default;
            var o = Newtonsoft.Json.Linq.JObject.Load(reader);
            return new((float?)o["x"] ?? 0, (float?)o["y"] ?? 0);
        }

        public override void WriteJson(JsonWriter writer, Vector2 value, JsonSerializer serializer)
        {
            writer.WriteStartObject();
            writer.WritePropertyName("x");
            writer.WriteValue(value.X);
            writer.WritePropertyName("y");
            writer.WriteValue(value.Y);
            writer.WriteEndObject();
        }
    }
}
