using System.Collections;

namespace Ulvanta.Core;

/// <summary>The text fields of a request or an emit, in the order they were added. Adding a name again replaces its value.</summary>
public class Form : IEnumerable<KeyValuePair<string, string>>
{
    readonly OrderedDictionary<string, string> fields = [];

    public string this[string name]
    {
        get => fields.GetValueOrDefault(name, "");
        set => fields[name] = value;
    }

    public void Add(string name, string value) => this[name] = value;

    public void Add(string name, decimal value) => this[name] = Money.Plain(value);

    public IEnumerator<KeyValuePair<string, string>> GetEnumerator() => fields.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}

/// <summary>A form that starts with the signed-in player's "user_id" and "token": <c>new PlayerForm { { "amount", 50 } }</c>.</summary>
public sealed class PlayerForm : Form
{
    public PlayerForm()
    {
        Add("user_id", Configuration.GetId());
        Add("token", Configuration.GetToken());
    }
}
