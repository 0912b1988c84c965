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

    /// <summary>One axis of a vector, 0 when missing; a value that is no number is a fault of the JSON, as any other.</summary>
    static float Number(Newtonsoft.Json.Linq.JObject vector, string axis)
    {
        var token = vector[axis];
        try
        {
            return (float?)token ?? 0;
        }
        catch (Exception error) when (error is FormatException or ArgumentException or OverflowException)
        {
            throw new JsonSerializationException($"The vector's {axis} is not a number: {token}", error);
        }
    }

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
            value.X = Number(o, "x");
            value.Y = Number(o, "y");
            value.Z = Number(o, "z");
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
            return new(Number(o, "x"), Number(o, "y"));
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
