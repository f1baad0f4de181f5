using System.Numerics;
using Swish.Platform.Rendering;
using Swish.Platform.UI;

namespace Swish.Game.UI;

/// <summary>A clickable item; the layout binds its canvas button to the screen's item handler or a named handler.</summary>
/// <remarks>A held button whose tap will count looks pressed, a little smaller and darker, while the pointer stays on it.</remarks>
public sealed class Button : GUIItem
{
    /// <summary>Size and brightness of a pressed button, as fractions of its own.</summary>
    public const float PressedScale = 0.95f;
    public const float PressedBrightness = 0.82f;

    private bool shownPressed;
    private Vector3 restScale;
    private Color restColor;

    public bool mbRespondsToInput = true;
    public Vector3 mViewRectPosOffset;
    public Camera? mCamera;

    protected override eGUI_ITEM_TYPE ItemType => eGUI_ITEM_TYPE.Button;

    /// <summary>Ties the button to <paramref name="pCam"/>; the offset is the camera rectangle's corner in pixels.</summary>
    public void setCamera(Camera pCam)
    {
        mCamera = pCam;
        var rect = pCam.Rect;
        mViewRectPosOffset = new Vector3(rect.X * Engine.Screen.Width, rect.Y * Engine.Screen.Height, 0f);
    }

    public void setRespondToInput(bool pResponds) => mbRespondsToInput = pResponds;

    protected override void LateUpdate()
    {
        var image = Image;
        var down = Engine.Ui.Pressed is { } pressed && pressed == GetComponent<UiButton>()
            && _guiItemsManager?.TakesTapBegunAt(Engine.Ui.PressedAt) == true && UnderPointer(pressed);
        if (image is null || down == shownPressed)
        {
            return;
        }

        shownPressed = down;
        if (down)
        {
            restScale = Transform.LocalScale;
            restColor = image.Color;
            Transform.LocalScale = restScale * new Vector3(PressedScale, PressedScale, 1f);
            image.Color = new Color(restColor.R * PressedBrightness, restColor.G * PressedBrightness, restColor.B * PressedBrightness, restColor.A);
        }
        else
        {
            Transform.LocalScale = restScale;
            image.Color = restColor;
        }
    }

    private bool UnderPointer(UiButton button)
    {
        var pointer = Engine.Input.MousePosition;
        return Engine.Ui.ButtonAt(new Vector2(pointer.X / Engine.Screen.Width, pointer.Y / Engine.Screen.Height)) == button;
    }

    protected override void Start()
    {
        base.Start();
        if (mCamera is null && Engine.MainCamera is { } main)
        {
            setCamera(main);
        }
    }
}
