using System.Text.Json.Nodes;
using Swish.Platform.Json;
using Swish.Platform.Scene;

namespace Swish.Game.Online;

/// <summary>A JSON document kept in the player's store under one key, first filled from a shipped resource.</summary>
/// <remarks>
/// On creation the stored text is used when there is one, else the resource's; either way the document is saved
/// back in compact form when that differs from what is stored. The stored text is read strictly and checked in
/// structure by <see cref="Repair"/>: when anything in it is wrong (a member given twice, a text that is not valid
/// Unicode, an entry of the wrong shape, a list longer than its limit, more than <see cref="MaxLength"/>
/// characters in all), the text is kept aside under a numbered ".damaged" key that never replaces an earlier one,
/// logged, and the repaired document is used, or the resource's when the text is not a JSON object at all.
/// Without stored text or resource the document stays empty and every change is ignored.
/// </remarks>
public abstract class JsonDocumentStore : Component
{
    /// <summary>The longest document kept, in characters: every save writes it whole.</summary>
    public const int MaxLength = 256 * 1024;

    /// <summary>The document, or null while it could not be initialised.</summary>
    protected JsonObject? Document { get; private set; }

    /// <summary>The document as last printed; empty while uninitialised.</summary>
    protected string Text { get; private set; } = "";

    /// <summary>The store key of the document.</summary>
    protected abstract string StoreKey { get; }

    /// <summary>The resource the document starts from, under the assets folder.</summary>
    protected abstract string ResourceName { get; }

    /// <summary>The log line when the resource is missing.</summary>
    protected abstract string MissingResourceLine { get; }

    /// <summary>Prints the document in compact form and writes it to the store.</summary>
    public void SaveData()
    {
        if (Document is null)
        {
            return;
        }

        Text = Document.ToJsonString();
        Engine.Store.SetString(StoreKey, Text);
    }

    /// <summary>Deletes the stored document and starts again from the resource.</summary>
    protected void Clear()
    {
        Engine.Store.DeleteKey(StoreKey);
        Initialise();
    }

    /// <summary>A sound copy of <paramref name="stored"/>, with a line in <paramref name="problems"/> for everything that had to change.</summary>
    /// <param name="stored">The document as read from the store.</param>
    /// <param name="shipped">The resource's document, for the parts that must be put back; null when there is none.</param>
    /// <param name="problems">Where to describe each repair.</param>
    protected abstract JsonObject Repair(JsonObject stored, JsonObject? shipped, ICollection<string> problems);

    /// <summary>The document without the members the game never uses, for a document grown too long.</summary>
    protected abstract JsonObject Essentials(JsonObject document, JsonObject? shipped);

    protected override void Awake() => Initialise();

    private void Initialise()
    {
        Document = null;
        Text = "";
        var shipped = Shipped();
        var stored = Engine.Store.GetString(StoreKey);
        if (stored.Length > 0)
        {
            Document = Checked(stored, shipped);
        }

        if (Document is null)
        {
            if (shipped is null)
            {
                Engine.Log.Write(MissingResourceLine);
                return;
            }

            Document = (JsonObject)shipped.DeepClone();
        }

        if (Document.ToJsonString() == stored)
        {
            Text = stored;
            return;
        }

        SaveData();
    }

    private JsonObject? Checked(string stored, JsonObject? shipped)
    {
        var problems = new List<string>();
        var document = StrictJson.Parse(stored, problems) is JsonObject parsed ? Repair(parsed, shipped, problems) : null;
        if (document is null && problems.Count == 0)
        {
            problems.Add("it is not a JSON object");
        }

        if (stored.Length > MaxLength)
        {
            problems.Add($"it is {stored.Length} characters long, more than {MaxLength}");
        }

        if (document is not null && document.ToJsonString().Length > MaxLength)
        {
            document = Essentials(document, shipped);
        }

        if (problems.Count == 0)
        {
            return document;
        }

        var aside = Engine.Store.KeepAside(StoreKey);
        var shown = string.Join("; ", problems.Take(3)) + (problems.Count > 3 ? $"; and {problems.Count - 3} more" : "");
        var outcome = document is null ? $"started again from {ResourceName}" : "repaired it";
        Engine.Log.Write($"Stored {StoreKey} is damaged ({shown}); kept it as {aside} and {outcome}");
        return document;
    }

    private JsonObject? Shipped()
    {
        if (Engine.Resources.PathOf(ResourceName) is not { } path || !File.Exists(path) || Engine.Resources.LoadText(ResourceName) is not { } text)
        {
            return null;
        }

        var problems = new List<string>();
        if (StrictJson.Parse(text, problems) is JsonObject document && problems.Count == 0)
        {
            return document;
        }

        Engine.Log.Write($"Resource {ResourceName} is not a sound JSON object");
        return null;
    }
}
