using System.Globalization;
using System.Text.Json;

namespace Ulvanta.Server;

/// <summary>The fields of an HTTP request or a socket event. Every reader refuses what is missing or malformed.</summary>
sealed class Request(Players players, IReadOnlyDictionary<string, string> fields)
{
    public const decimal LargestAmount = 10_000_000;
    const int LongestText = 4000;

    Player? player;

    /// <summary>The scheme, host and port by which the caller reached the server. Empty for socket events.</summary>
    public string Origin { get; init; } = "";

    /// <summary>What follows the path of a route that ends in a slash.</summary>
    public string Tail { get; init; } = "";

    /// <summary>The signed-in sender. Reading it checks the login token.</summary>
    public Player Player => player ??= players.Authenticate(Integer(Has("user_id") || !Has("id") ? "user_id" : "id"), Text("token"));

    public bool Has(string name) => !string.IsNullOrWhiteSpace(fields.GetValueOrDefault(name));

    /// <summary>The field as it came, or "" when it is absent.</summary>
    public string Optional(string name, int longest = LongestText)
    {
        var text = fields.GetValueOrDefault(name, "");
        return text.Length <= longest ? text : throw new Refusal($"{name} is too long");
    }

    public string Text(string name, int longest = LongestText) =>
        Has(name) ? Optional(name, longest) : throw new Refusal($"{name} is required");

    /// <summary>A whole number from zero up.</summary>
    public long Integer(string name) =>
        long.TryParse(Text(name), NumberStyles.None, CultureInfo.InvariantCulture, out var number) ? number : throw Invalid(name);

    /// <summary>A number from zero to <see cref="LargestAmount"/>, with any number of decimals.</summary>
    public decimal Number(string name) =>
        decimal.TryParse(Text(name).Trim(), NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var number)
        && number <= LargestAmount
            ? number
            : throw Invalid(name);

    /// <summary>A sum of money above zero, in whole hundredths.</summary>
    public decimal Amount(string name = "amount") =>
        Number(name) is > 0 and var amount && amount == Hundredths.Floor(amount) ? amount : throw Invalid(name);

    /// <summary>The members of a JSON object, or of a JSON string that holds one. Nested values stay JSON text.</summary>
    public static Dictionary<string, string> FieldsOf(string json)
    {
        try
        {
            using var document = JsonDocument.Parse(json);
            var root = document.RootElement;
            if (root.ValueKind == JsonValueKind.String && root.ToString().StartsWith('{'))
                return FieldsOf(root.ToString());

            var fields = new Dictionary<string, string>();
            if (root.ValueKind == JsonValueKind.Object)
            {
                foreach (var member in root.EnumerateObject())
                    fields[member.Name] = member.Value.ToString();
            }
            return fields;
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException)
        {
            throw new Refusal("Malformed request", 400);
        }
    }

    static Refusal Invalid(string name) => new($"Invalid {name}");
}
