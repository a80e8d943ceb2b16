using System.Text.Json;

namespace Numbrick.Platform.Net;

/// <summary>What the reply path reads back from a server request's user data.</summary>
internal readonly record struct RequestUserData(string Command, string Timestamp, bool ThirdPartyUrl)
{
    /// <summary>The key the request waits under in the pending table, as <see cref="NetData.GetKey"/> makes it.</summary>
    public string PendingKey => Timestamp == "0" || Command == NetData.TimeCommand ? Command : Command + "_" + Timestamp;

    /// <summary>The members of the user data's JSON text; empty members when it is absent or unreadable.</summary>
    public static RequestUserData Read(object? userData)
    {
        string? text = userData?.ToString();
        if (string.IsNullOrEmpty(text)) return new RequestUserData("", "", false);

        try
        {
            using JsonDocument document = JsonDocument.Parse(text);
            JsonElement root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object) return new RequestUserData("", "", false);
            return new RequestUserData(
                Text(root, QZNetKey.Command),
                Text(root, QZNetKey.Timestamp),
                Text(root, NetEnvelope.ThirdPartyUrlKey) == "True");
        }
        catch (JsonException)
        {
            return new RequestUserData("", "", false);
        }
    }

    private static string Text(JsonElement root, string name)
        => root.TryGetProperty(name, out JsonElement value) && value.ValueKind == JsonValueKind.String ? value.GetString() ?? "" : "";
}
