using System.Globalization;
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Nodes;
using Swish.Platform.Rendering;
using Swish.Platform.Scene;

namespace Swish.Actions.FrameAnim;

/// <summary>Reads a sprite atlas description and answers frame lookups by name.</summary>
/// <remarks>
/// The description is JSON: <c>{ "width": 512, "height": 64, "frames": { "coin_0": "0,0,64,64", ... } }</c>, each
/// frame "left,bottom,width,height" in pixels from the atlas's bottom left. Broken text or entries are logged and
/// skipped, so a bad atlas leaves frames unavailable rather than stopping the game.
/// </remarks>
public sealed class SpriteAtlasDataHandler : Component
{
    private readonly Dictionary<string, LoadedSpriteDataParams> frames = new(StringComparer.Ordinal);
    private int atlasWidth;
    private int atlasHeight;

    /// <summary>The atlas description; read when the handler wakes if no entries were parsed before.</summary>
    public string _spriteAtlastextAsset = "";

    /// <summary>The atlas picture the frames are cut from.</summary>
    public Texture2D? _texture;

    /// <summary>Number of frames read.</summary>
    public int FrameCount => frames.Count;

    /// <summary>Reads the description in the shipped resource <paramref name="filename"/>.</summary>
    public void Parse(string filename)
    {
        if (Engine.Resources.LoadText(filename) is { } text)
        {
            ParseWithLightWeightParser(text);
        }
    }

    /// <summary>Reads a description from its text; earlier entries of the same names are replaced.</summary>
    public void ParseWithLightWeightParser(string readText)
    {
        JsonObject? root;
        try
        {
            root = JsonNode.Parse(readText) as JsonObject;
        }
        catch (JsonException e)
        {
            Engine.Log.Write($"Sprite atlas unreadable: {e.Message}");
            return;
        }

        if (root is null || !TryInt(root["width"], out atlasWidth) || !TryInt(root["height"], out atlasHeight) || atlasWidth <= 0 || atlasHeight <= 0
            || root["frames"] is not JsonObject list)
        {
            Engine.Log.Write("Sprite atlas needs a width, a height and frames");
            return;
        }

        foreach (var (name, value) in list)
        {
            ConvertAndAddToSpriteParamsList(name, value is JsonValue v && v.TryGetValue<string>(out var text) ? text : "");
        }
    }

    /// <summary>Adds frame <paramref name="strFileName"/> from its "left,bottom,width,height" text.</summary>
    public void ConvertAndAddToSpriteParamsList(string strFileName, string strContentParams)
    {
        var parts = strContentParams.Split(',');
        var numbers = new int[4];
        var valid = parts.Length == 4;
        for (var i = 0; valid && i < 4; i++)
        {
            valid = int.TryParse(parts[i].Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out numbers[i]);
        }

        if (!valid || numbers[2] <= 0 || numbers[3] <= 0 || numbers[0] < 0 || numbers[1] < 0
            || numbers[0] + numbers[2] > atlasWidth || numbers[1] + numbers[3] > atlasHeight)
        {
            Engine.Log.Write($"Sprite frame {strFileName} has a bad rectangle \"{strContentParams}\"");
            return;
        }

        var uv = new Vector4((float)numbers[0] / atlasWidth, (float)numbers[1] / atlasHeight, (float)numbers[2] / atlasWidth, (float)numbers[3] / atlasHeight);
        frames[strFileName] = new LoadedSpriteDataParams(strFileName, numbers[0], numbers[1], numbers[2], numbers[3], uv);
    }

    /// <summary>The entry of frame <paramref name="strfilename"/>, or null with a log line.</summary>
    public LoadedSpriteDataParams? getLoadedSpriteData(string strfilename)
    {
        if (frames.TryGetValue(strfilename, out var entry))
        {
            return entry;
        }

        Engine.Log.Write("Sprite frame named " + strfilename + " unavailable");
        return null;
    }

    /// <inheritdoc/>
    protected override void Awake()
    {
        if (frames.Count == 0 && _spriteAtlastextAsset.Length > 0)
        {
            ParseWithLightWeightParser(_spriteAtlastextAsset);
        }
    }

    private static bool TryInt(JsonNode? node, out int value)
    {
        value = 0;
        return node is JsonValue v && v.TryGetValue(out value);
    }
}
