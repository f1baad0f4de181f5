using System.Text.Json;
using System.Text.Json.Nodes;
using Swish.Game.Court;
using Swish.Game.Scoring;
using Swish.Platform.Diagnostics;

namespace Swish.Game.Session;

/// <summary>The scene values of play read from "config/tuning.json": throw factors, basket speeds, scoring, ball material.</summary>
/// <remarks>A missing or broken file, or a missing entry, is logged and leaves the built-in value.</remarks>
public sealed record PlayTuning
{
    public const string ResourceName = "config/tuning.json";

    public ThrowTuning Throw { get; init; } = new();

    public IReadOnlyList<float> BasketSpeeds { get; init; } = [0f, 0.3f, 0.5f, 0.7f];

    public IReadOnlyList<ScoringType> Scoring { get; init; } =
    [
        new() { TypeofScoring = "Normal", scoremode = (int)ScoreMode.Normal },
        new() { TypeofScoring = "Direct", scoremode = (int)ScoreMode.Direct, BonusScore = 1 },
        new() { TypeofScoring = "WallSide", scoremode = (int)ScoreMode.WallSide },
    ];

    public IReadOnlyList<CombosType> Combos { get; init; } =
    [
        new() { TypeofCombo = "Combo 3", combosindex = 3, basketspeed = 0.3f, bonusmultipier = 1, bonusscore = 5 },
        new() { TypeofCombo = "Combo 6", combosindex = 6, basketspeed = 0.5f, bonusmultipier = 1, bonusscore = 10 },
        new() { TypeofCombo = "Combo 10", combosindex = 10, basketspeed = 0.7f, bonusmultipier = 2, bonusscore = 20 },
    ];

    public float BallBounciness { get; init; } = 0.6f;

    public float BallStaticFriction { get; init; } = 0.4f;

    public float BallDynamicFriction { get; init; } = 0.3f;

    /// <summary>Reads the tuning from <paramref name="json"/>; null (a missing file) gives the built-in values.</summary>
    public static PlayTuning Parse(string? json, Log log)
    {
        var defaults = new PlayTuning();
        if (json is null)
        {
            return defaults;
        }

        try
        {
            var root = JsonNode.Parse(json) as JsonObject;
            if (root is null)
            {
                log.Write("Tuning file is not a JSON object; using built-in values");
                return defaults;
            }

            var throwNode = root["throw"];
            var ball = root["ballMaterial"];
            return defaults with
            {
                Throw = new ThrowTuning
                {
                    NormalThrowSpeed1 = Number(throwNode, "NormalThrowSpeed1", defaults.Throw.NormalThrowSpeed1),
                    NormalThrowSpeed2 = Number(throwNode, "NormalThrowSpeed2", defaults.Throw.NormalThrowSpeed2),
                    NormalThrowSpeed3 = Number(throwNode, "NormalThrowSpeed3", defaults.Throw.NormalThrowSpeed3),
                    TimeThrowSpeed1 = Number(throwNode, "TimeThrowSpeed1", defaults.Throw.TimeThrowSpeed1),
                    TimeThrowSpeed2 = Number(throwNode, "TimeThrowSpeed2", defaults.Throw.TimeThrowSpeed2),
                },
                BasketSpeeds = root["basket"]?["speedtomove"] is JsonArray speeds && speeds.Count > 0
                    ? [.. speeds.Select(s => s?.GetValue<float>() ?? 0f)]
                    : defaults.BasketSpeeds,
                Scoring = root["scoring"]?["ScoreType"] is JsonArray entries && entries.Count > 0
                    ? [.. entries.Select(ScoringOf)]
                    : defaults.Scoring,
                Combos = root["scoring"]?["combosType"] is JsonArray steps
                    ? [.. steps.Select(CombosOf)]
                    : defaults.Combos,
                BallBounciness = Number(ball, "bounciness", defaults.BallBounciness),
                BallStaticFriction = Number(ball, "staticFriction", defaults.BallStaticFriction),
                BallDynamicFriction = Number(ball, "dynamicFriction", defaults.BallDynamicFriction),
            };
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException)
        {
            log.Write($"Tuning file unreadable ({e.Message}); using built-in values");
            return defaults;
        }
    }

    /// <summary>Fresh copies of the scoring entries, which the rules change during play.</summary>
    public List<ScoringType> NewScoring() =>
        [.. Scoring.Select(s => new ScoringType { TypeofScoring = s.TypeofScoring, scoremode = s.scoremode, BonusScore = s.BonusScore, NormalScore = s.NormalScore })];

    private static float Number(JsonNode? node, string name, float fallback) =>
        node?[name] is JsonValue value ? value.GetValue<float>() : fallback;

    private static ScoringType ScoringOf(JsonNode? node) => new()
    {
        TypeofScoring = node?["TypeofScoring"]?.GetValue<string>() ?? "",
        scoremode = (int)Number(node, "scoremode", 0f),
        BonusScore = (int)Number(node, "BonusScore", 0f),
    };

    private static CombosType CombosOf(JsonNode? node) => new()
    {
        TypeofCombo = node?["TypeofCombo"]?.GetValue<string>() ?? "",
        combosindex = (int)Number(node, "combosindex", 0f),
        countvalue = Number(node, "countvalue", 0f),
        basketspeed = Number(node, "basketspeed", 0f),
        bonusmultipier = (int)Number(node, "bonusmultipier", 0f),
        bonusscore = (int)Number(node, "bonusscore", 0f),
    };
}
