using System.Text.Json.Nodes;
using Swish.Game.Court;
using Swish.Game.Economy;
using Swish.Game.Scoring;
using Swish.Platform.Diagnostics;
using Swish.Platform.Json;

namespace Swish.Game.Session;

/// <summary>The scene values of play read from "config/tuning.json": throw factors, basket speeds, scoring, ball material.</summary>
/// <remarks>A missing or broken file is logged and leaves the built-in values; so does a value of the wrong kind or out of its range, alone.</remarks>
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
    /// <remarks>
    /// Each value is checked on its own, kind and range (a throw factor of 1e38 would tear the physics apart); one
    /// that is wrong is logged and takes its built-in value alone. A list entry takes the built-in entry of its place.
    /// </remarks>
    public static PlayTuning Parse(string? json, Log log)
    {
        var defaults = new PlayTuning();
        if (json is null)
        {
            return defaults;
        }

        var problems = new List<string>();
        var parsed = StrictJson.Parse(json, problems);
        if (parsed is not JsonObject root)
        {
            log.Write(parsed is null
                ? $"Tuning file unreadable ({string.Join("; ", problems)}); using built-in values"
                : "Tuning file is not a JSON object; using built-in values");
            return defaults;
        }

        // The upgrade levels in the same file have a reader of their own.
        foreach (var problem in problems.Where(p => !p.StartsWith(UpgradeTables.Section, StringComparison.Ordinal)))
        {
            log.Write($"Tuning file {ResourceName}: {problem}; that value takes its built-in one");
        }

        var fields = new JsonFields(root, (name, why) => log.Write($"Tuning {name} in {ResourceName} {why}; using its built-in value"));
        var throws = fields.Section("throw");
        var ball = fields.Section("ballMaterial");
        var scoring = fields.Section("scoring");
        return new PlayTuning
        {
            Throw = new ThrowTuning
            {
                NormalThrowSpeed1 = throws.Number("NormalThrowSpeed1", defaults.Throw.NormalThrowSpeed1, -1f, 1f),
                NormalThrowSpeed2 = throws.Number("NormalThrowSpeed2", defaults.Throw.NormalThrowSpeed2, -1f, 1f),
                NormalThrowSpeed3 = throws.Number("NormalThrowSpeed3", defaults.Throw.NormalThrowSpeed3, -1f, 1f),
                TimeThrowSpeed1 = throws.Number("TimeThrowSpeed1", defaults.Throw.TimeThrowSpeed1, 0.5f, 2f),
                TimeThrowSpeed2 = throws.Number("TimeThrowSpeed2", defaults.Throw.TimeThrowSpeed2, 0.5f, 2f),
                ShortBandEnd = throws.Number("ShortBandEnd", defaults.Throw.ShortBandEnd, LaunchMath.MinimumSwipe, 1f),
                MediumBandEnd = throws.Number("MediumBandEnd", defaults.Throw.MediumBandEnd, LaunchMath.MinimumSwipe, 2f),
            },
            BasketSpeeds = fields.Section("basket").Numbers("speedtomove", defaults.BasketSpeeds, 0f, 5f, MaxListLength),
            Scoring = ListOf(scoring, "ScoreType", defaults.Scoring, ScoringOf),
            Combos = ListOf(scoring, "combosType", defaults.Combos, CombosOf),
            BallBounciness = ball.Number("bounciness", defaults.BallBounciness, 0f, 1f),
            BallStaticFriction = ball.Number("staticFriction", defaults.BallStaticFriction, 0f, 2f),
            BallDynamicFriction = ball.Number("dynamicFriction", defaults.BallDynamicFriction, 0f, 2f),
        };
    }

    /// <summary>Fresh copies of the scoring entries, which the rules change during play.</summary>
    public List<ScoringType> NewScoring() =>
        [.. Scoring.Select(s => new ScoringType { TypeofScoring = s.TypeofScoring, scoremode = s.scoremode, BonusScore = s.BonusScore, NormalScore = s.NormalScore })];

    private const int MaxListLength = 50;

    private static IReadOnlyList<T> ListOf<T>(JsonFields section, string name, IReadOnlyList<T> fallback, Func<JsonFields, T?, T> read)
    {
        if (section.List(name) is not { } list)
        {
            return fallback;
        }

        if (list.Count is 0 or > MaxListLength)
        {
            return section.Rejected(name, $"must list 1 to {MaxListLength} entries", fallback);
        }

        return [.. list.Select((node, i) => read(section.Item(node, i, name), i < fallback.Count ? fallback[i] : default))];
    }

    private static ScoringType ScoringOf(JsonFields entry, ScoringType? fallback) => new()
    {
        TypeofScoring = entry.Text("TypeofScoring", fallback?.TypeofScoring ?? "", 40),
        scoremode = entry.Whole("scoremode", fallback?.scoremode ?? 0, 0, 3),
        BonusScore = entry.Whole("BonusScore", fallback?.BonusScore ?? 0, 0, 1000),
    };

    private static CombosType CombosOf(JsonFields entry, CombosType? fallback) => new()
    {
        TypeofCombo = entry.Text("TypeofCombo", fallback?.TypeofCombo ?? "", 40),
        combosindex = entry.Whole("combosindex", fallback?.combosindex ?? 0, 1, 1000),
        countvalue = entry.Number("countvalue", fallback?.countvalue ?? 0f, 0f, 1000f),
        basketspeed = entry.Number("basketspeed", fallback?.basketspeed ?? 0f, 0f, 5f),
        bonusmultipier = entry.Whole("bonusmultipier", fallback?.bonusmultipier ?? 0, 0, 100),
        bonusscore = entry.Whole("bonusscore", fallback?.bonusscore ?? 0, 0, 100000),
    };
}
