using System.Text.Json;
using System.Text.Json.Nodes;
using Swish.Platform.Scene;

namespace Swish.Game.Online;

/// <summary>A JSON document kept in the player's store under one key, first filled from a shipped resource.</summary>
/// <remarks>
/// On creation the stored text is used when there is one, else the resource's; either way the document is saved
/// back at once in compact form. A stored text that is not a JSON object is kept aside under the key followed by
/// ".damaged", logged, and replaced by the resource's content. Without stored text or resource the document stays
/// empty and every change is ignored.
/// </remarks>
public abstract class JsonDocumentStore : Component
{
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

    protected override void Awake() => Initialise();

    private void Initialise()
    {
        Document = null;
        Text = "";
        var stored = Engine.Store.GetString(StoreKey);
        if (stored.Length > 0)
        {
            Document = Parse(stored);
            if (Document is null)
            {
                Engine.Store.SetString(StoreKey + ".damaged", stored);
                Engine.Log.Write($"Stored {StoreKey} is damaged; kept it as {StoreKey}.damaged and started again from {ResourceName}");
            }
        }

        if (Document is null)
        {
            var shipped = Engine.Resources.LoadText(ResourceName);
            if (shipped is null)
            {
                Engine.Log.Write(MissingResourceLine);
                return;
            }

            Document = Parse(shipped);
            if (Document is null)
            {
                Engine.Log.Write($"Resource {ResourceName} is not a JSON object");
                return;
            }
        }

        SaveData();
    }

    private static JsonObject? Parse(string text)
    {
        try
        {
            return JsonNode.Parse(text) as JsonObject;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
