/*
 * Builds the selectable characters from one table and paints each avatar in code on first use. One
 * lazy painter per table row is shared by all lists that Create returns and by Pictures, through
 * which CataloguePrepainter paints avatars ahead of need. Selection lives on the CharacterSelect
 * objects, so a fresh list starts with none chosen.
 */
using Swish.Platform.Art;
using Swish.Platform.Rendering;

namespace Swish.Game.Economy;

/// <summary>The characters a player can pick as their face on the menus, each with a painted avatar.</summary>
public static class CharacterCatalogue
{
    private const int Size = 128;

    /// <summary>
    /// Row order matters: CharacterSelectionManager saves the choice by index, so inserting or
    /// moving a row would shift a saved choice to another person. Names go into the picture keys
    /// and should stay distinct.
    /// </summary>
    private static readonly (string Name, Color Skin, Color Hair, Color Jersey, int Number, bool LongHair)[] People =
    [
        ("Jordan", new Color(0.55f, 0.36f, 0.24f), new Color(0.08f, 0.06f, 0.05f), new Color(0.85f, 0.15f, 0.15f), 23, false),
        ("Maya", new Color(0.93f, 0.76f, 0.62f), new Color(0.55f, 0.3f, 0.12f), new Color(0.15f, 0.45f, 0.9f), 7, true),
        ("Kenji", new Color(0.96f, 0.82f, 0.66f), new Color(0.05f, 0.05f, 0.08f), new Color(0.1f, 0.65f, 0.35f), 11, false),
        ("Amara", new Color(0.4f, 0.26f, 0.17f), new Color(0.1f, 0.07f, 0.05f), new Color(0.95f, 0.7f, 0.1f), 3, true),
        ("Leo", new Color(0.98f, 0.86f, 0.74f), new Color(0.9f, 0.75f, 0.35f), new Color(0.5f, 0.2f, 0.75f), 32, false),
        ("Sara", new Color(0.82f, 0.62f, 0.45f), new Color(0.2f, 0.1f, 0.06f), new Color(0.95f, 0.45f, 0.1f), 15, true),
    ];

    /// <summary>
    /// Must stay below People, because static initialisers run in textual order and this one reads
    /// the table.
    /// </summary>
    private static readonly Lazy<Texture2D>[] Avatars = People.Select(person => new Lazy<Texture2D>(() => PaintedPictures.Get($"avatar {person.Name}", () => Avatar(person)))).ToArray();

    /// <summary>Every avatar.</summary>
    internal static IEnumerable<Lazy<Texture2D>> Pictures => Avatars;

    /// <summary>A fresh list of the characters, none selected; the choice is read from the store afterwards.</summary>
    public static CharacterSelect[] Create() =>
        People.Select((person, i) => new CharacterSelect(Avatars[i])
        {
            ItemName = $"Character{i}",
            CharacterName = person.Name,
        }).ToArray();

    private static Texture2D Avatar((string Name, Color Skin, Color Hair, Color Jersey, int Number, bool LongHair) person)
    {
        const float middle = Size / 2f;
        var image = new ImageBuilder(Size, Size)
            .FillCircle(middle, middle, middle - 2f, Color.Lerp(person.Jersey, Color.White, 0.65f))
            .StrokeCircle(middle, middle, middle - 3f, 3f, person.Jersey);
        if (person.LongHair)
        {
            // The builder is changed in place, so the result can be dropped. The rectangle spans x
            // 34 to 94, the circle's full width, and carries the hair down to y 86.
            image.FillCircle(middle, 52f, 30f, person.Hair).FillRect(34, 52, 60, 34, person.Hair);
        }

        // Later shapes cover earlier ones: the face hides most of the hair circle, then the fringe
        // is laid over its top edge. Coordinates are fixed for a 128-pixel picture and do not
        // follow Size.
        image.FillCircle(middle, 46f, 27f, person.Hair)
            .FillCircle(middle, 104f, 34f, person.Jersey)
            .FillRect(56, 74, 16, 12, person.Skin)
            .FillCircle(middle, 56f, 22f, person.Skin)
            .FillRect(44, 34, 40, 7, person.Hair)
            .FillCircle(56f, 56f, 3f, Color.Black)
            .FillCircle(72f, 56f, 3f, Color.Black)
            .FillRect(58, 66, 12, 2, new Color(0.4f, 0.15f, 0.12f))
            .TextCentered(person.Number.ToString(System.Globalization.CultureInfo.InvariantCulture), (int)middle, 104, 2, Color.White);
        return image.ToTexture($"Avatar {person.Name}", repeat: false);
    }
}
