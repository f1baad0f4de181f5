using Swish.Platform.Rendering;
using Swish.Platform.Scene;
using Swish.Platform.UI;

namespace Swish.Game.UI;

/// <summary>The rate-the-game pop-up: five stars; a low rating asks for feedback, a high one opens the store page.</summary>
public sealed class UtilityManager : Component
{
    /// <summary>The yellow of a chosen star: 255, 235, 4.</summary>
    public static readonly Color ChosenStar = new(1f, 0.92156863f, 0.015686275f, 1f);

    public UiImage?[] stars = new UiImage?[5];

    /// <summary>The stars chosen, 1 to 5; 0 when nothing is chosen.</summary>
    public int rate;

    public GameObject? feedBackPop;

    /// <summary>Opens this game's page in the platform's app store (a configured address).</summary>
    public actionComplete? openStorePage;

    public void StarSelected(int index)
    {
        rate = index + 1;
        for (var i = 0; i < stars.Length; i++)
        {
            if (stars[i] is { } star)
            {
                star.Color = i <= index ? ChosenStar : Color.White;
            }
        }
    }

    public void Submit()
    {
        if (rate == 0)
        {
            return;
        }

        if (rate <= 2)
        {
            feedBackPop?.SetActive(true);
            return;
        }

        openStorePage?.Invoke();
        Engine.Destroy(GameObject);
    }

    public void CloseRate() => Engine.Destroy(GameObject);
}
