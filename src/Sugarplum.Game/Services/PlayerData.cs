using System.Text.Json;

namespace Sugarplum.Game.Services;

/// <summary>The small player record kept in the cloud: a name and a coin count. Equal when both fields are.</summary>
public readonly record struct PlayerData(string? Name, int Coins)
{
    /// <summary>The cloud form: compact JSON, the name first, as {"Name":"vantor","Coins":101}.</summary>
    public string ToJson()
    {
        using var text = new MemoryStream();
        using (var writer = new Utf8JsonWriter(text))
        {
            writer.WriteStartObject();
            if (Name is null)
                writer.WriteNull("Name");
            else
                writer.WriteString("Name", Name);
            writer.WriteNumber("Coins", Coins);
            writer.WriteEndObject();
        }
        return System.Text.Encoding.UTF8.GetString(text.ToArray());
    }

    /// <summary>Reads the cloud form; a missing member reads as no name or no coins.</summary>
    /// <exception cref="JsonException">The text is not such an object.</exception>
    public static PlayerData FromJson(string json)
    {
        using var document = JsonDocument.Parse(json);
        var root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object)
            throw new JsonException("A player record is a JSON object");
        var name = root.TryGetProperty("Name", out var nameValue) && nameValue.ValueKind == JsonValueKind.String ? nameValue.GetString() : null;
        var coins = root.TryGetProperty("Coins", out var coinsValue) && coinsValue.ValueKind == JsonValueKind.Number && coinsValue.TryGetInt32(out var count) ? count : 0;
        return new PlayerData(name, coins);
    }
}
