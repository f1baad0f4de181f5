using System.Numerics;
using Swish.Platform.Rendering;

namespace Swish.Game.UI;

/// <summary>A clickable item; the layout binds its canvas button to the screen's item handler or a named handler.</summary>
public sealed class Button : GUIItem
{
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

    protected override void Start()
    {
        base.Start();
        if (mCamera is null && Engine.MainCamera is { } main)
        {
            setCamera(main);
        }
    }
}
