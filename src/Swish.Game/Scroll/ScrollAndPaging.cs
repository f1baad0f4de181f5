using System.Numerics;
using Swish.Actions;
using Swish.Game.UI;
using Swish.Platform.Rendering;
using Swish.Platform.Scene;

namespace Swish.Game.Scroll;

/// <summary>A screen controller whose own object is a list the player drags; on release it snaps to a page or springs back inside its bounds.</summary>
/// <remarks>
/// Drags are read late in the frame, only on a settled screen and only inside a band of the screen (below its
/// top quarter, above its bottom 30 %). There is no inertia: the content follows the finger, and after release
/// travels to its target in a straight line at 10 units per second. A page can be remembered in the store under
/// <see cref="_SavePreviousPos"/> + "PageNumber".
/// </remarks>
public class ScrollAndPaging : GUIItemsManager
{
    /// <summary>Content units travelled per second by a snap or spring-back.</summary>
    public const float SnapSpeed = 10f;

    /// <summary>Pixels of drag that turn a page.</summary>
    public const float PageTurnPixels = 10f;

    public ScrollerData _ScrollData = new();
    public PagingData _PagingData = new();
    public PagingDelegate? _pagingDelegate;
    public ScrollDelegate? _scrollDelegate;
    public GameObject? _Delegate;
    public eScrollType _ScrollType = eScrollType.ScorllVertical;
    public float _Sensitivity = 0.02f;
    public bool _InvertContol;
    public bool _pagingMode = true;
    public bool _bounceEffect = true;
    public ViewportRect _ViewRect = ViewportRect.Full;
    public int _Pages = 1;
    public Template? _cameraTemplate;
    public Vector2 _PageSize = Vector2.One;
    public int _CurPage = 1;
    public ScrollRect _Bounds;
    public Vector3 cameraBasePos;
    public Vector3 clickBasePosition;
    public Vector3 clickMovePosition;
    public Vector3 percentageDisplacement;
    public bool mouseActive;
    public bool inputDisabled;
    public Vector2 mPageSize;
    public GameObject? animationObj;
    public GameObject? cameraObject;
    public string _SavePreviousPos = "";

    private bool cameraFromTemplate;

    private string PageKey => _SavePreviousPos + "PageNumber";

    /// <summary>Set-up, run on the first frame in place of <see cref="GUIItemsManager.Init"/>.</summary>
    public void InitScroll()
    {
        Init();
        if (_Pages <= 0)
        {
            _Pages = 1;
        }

        if (_Delegate is null)
        {
            CreateDelegate();
        }

        UseCamera();
        if (_SavePreviousPos.Length > 0)
        {
            var store = Engine.Store;
            if (!store.HasKey(PageKey))
            {
                store.SetInt(PageKey, _CurPage);
            }
            else if (store.GetInt(PageKey) != _CurPage)
            {
                SetPage(store.GetInt(PageKey));
            }
        }

        if (Engine.FindComponent<IStatisticsShownFlag>() is not { StateScreen: true })
        {
            Engine.FindComponent<IPageSwipeListener>()?.PageSwipeEvent(_CurPage, _SavePreviousPos);
        }
    }

    /// <summary>Jumps, without animation, to page <paramref name="tPageNumber"/>; a stored page out of range is applied as it is.</summary>
    public void SetPage(int tPageNumber)
    {
        _CurPage = tPageNumber;
        Transform.Position = PagePosition(_CurPage, _ScrollType == eScrollType.ScorllHorizontal ? -1f : 1f);
    }

    public void ResetPreviousPageData()
    {
        if (Engine.Store.HasKey(PageKey))
        {
            Engine.Store.SetInt(PageKey, 1);
        }
    }

    /// <summary>Moves the content to (x, y) at <see cref="SnapSpeed"/>; input waits until it arrives.</summary>
    public void moveToPosition(float x, float y, float z)
    {
        StopSnap();
        var distance = Vector3.Distance(Transform.Position, new Vector3(x, y, z));
        if (!(distance > 0f))
        {
            return;
        }

        inputDisabled = true;
        animationObj = Engine.CreateObject("ScrollAnimation");
        var move = animationObj.AddComponent<CMoveTo>();
        move.actionWith(GameObject, new Vector2(x, y), distance / SnapSpeed);
        var done = animationObj.AddComponent<CCallFunc>();
        done.actionWithCallBack(() =>
        {
            StopSnap();
            inputDisabled = false;
        });
        var sequence = animationObj.AddComponent<CSequence>();
        sequence.actionWithActions(move, done);
        sequence.runAction();
    }

    protected override void Start() => InitScroll();

    protected override void LateUpdate()
    {
        if (State != eGUI_ITEMS_MANAGER_STATE.Settled)
        {
            return;
        }

        var height = Engine.Screen.Height;
        var py = Engine.Input.MousePosition.Y;
        if (py < height - (height / 4) && py > height - (0.7f * height))
        {
            FollowPointer();
        }

        UpdateScrollFractions();
    }

    protected override void OnDestroy()
    {
        StopSnap();
        if (cameraFromTemplate)
        {
            Engine.Destroy(cameraObject);
        }

        Engine.Destroy(_Delegate);
    }

    private void CreateDelegate()
    {
        if (_pagingMode && _PagingData._IndicatorTemplate is not null)
        {
            _Delegate = Engine.CreateObject("PagingDelegate");
            _pagingDelegate = _Delegate.AddComponent<PagingDelegate>();
            _pagingDelegate._IndicatorTemplate = _PagingData._IndicatorTemplate;
            _pagingDelegate._PositionDiff = _PagingData._PositionDiff;
            _pagingDelegate._BasePosition = _PagingData._BasePosition;
            _pagingDelegate.OnSetNumberOfPages(_Pages);
            _pagingDelegate.OnPageChanged(_CurPage);
            if (_ScrollType == eScrollType.ScorllVertical)
            {
                _Bounds = _Bounds with { height = _PageSize.Y * _Pages, width = 0f };
            }
            else if (_ScrollType == eScrollType.ScorllHorizontal)
            {
                _Bounds = _Bounds with { width = _PageSize.X * _Pages, height = 0f };
            }

            mPageSize = new Vector2(_Bounds.width / _Pages, _Bounds.height / _Pages);
        }
        else if (!_pagingMode && _ScrollData._IndicatorTemplate is not null)
        {
            _Delegate = Engine.CreateObject("ScrollDelegate");
            _scrollDelegate = _Delegate.AddComponent<ScrollDelegate>();
            _scrollDelegate._IndicatorTemplate = _ScrollData._IndicatorTemplate;
            _scrollDelegate._StartPosition = _ScrollData._StartPosition;
            _scrollDelegate._EndPosition = _ScrollData._EndPosition;
            _scrollDelegate._alignCenterAccordingToScreen = _ScrollData._alignCenterAccordingToScreen;
            _scrollDelegate._adjustSizeAccordingToScreen = _ScrollData._adjustSizeAccordingToScreen;

            // A free list's bounds are its page count itself, not pages times a page size.
            if (_ScrollType == eScrollType.ScorllVertical)
            {
                _Bounds = _Bounds with { height = _Pages, width = 0f };
            }
            else if (_ScrollType == eScrollType.ScorllHorizontal)
            {
                _Bounds = _Bounds with { width = _Pages, height = 0f };
            }
        }
    }

    private void UseCamera()
    {
        var camera = Engine.MainCamera;
        if (_cameraTemplate is not null)
        {
            var copy = Engine.Instantiate(_cameraTemplate);
            camera = copy.GetComponentInChildren<Camera>() ?? camera;
            if (camera is not null)
            {
                camera.Rect = _ViewRect;
            }

            cameraFromTemplate = true;
        }

        cameraObject = camera?.GameObject;
        if (camera is null)
        {
            return;
        }

        foreach (var item in _menuItems)
        {
            item.GetComponent<Button>()?.setCamera(camera);
        }
    }

    private void FollowPointer()
    {
        var input = Engine.Input;
        if (input.PointerDown && !inputDisabled)
        {
            StopSnap();
            if (mouseActive)
            {
                return;
            }

            mouseActive = true;
            clickBasePosition = ScrollAxis.Masked(input.MousePosition, _ScrollType, Transform.Position.Z);

            // A tap has not moved: measured against the last drag's end instead, a tap on a button in the list would turn its page.
            clickMovePosition = clickBasePosition;
            cameraBasePos = Transform.Position;
        }
        else if (input.PointerUp)
        {
            mouseActive = false;
            if (_pagingMode)
            {
                SnapToPage();
            }
            else if (_bounceEffect)
            {
                SpringBack();
            }
        }
        else if (input.PointerHeld && mouseActive)
        {
            clickMovePosition = ScrollAxis.Masked(input.MousePosition, _ScrollType, clickBasePosition.Z);
            var wanted = ScrollAxis.Dragged(cameraBasePos, clickBasePosition, clickMovePosition, _Sensitivity, _InvertContol);
            Transform.Position = _bounceEffect ? wanted : Clamped(wanted);
        }
    }

    /// <summary>Travels to page <paramref name="page"/> (kept within the list), remembering it and telling the shop, as a drag that turns pages does.</summary>
    /// <remarks>The page the list is on already only brings the content back to its place.</remarks>
    public void MoveToPage(int page)
    {
        if (_ScrollType is not (eScrollType.ScorllVertical or eScrollType.ScorllHorizontal))
        {
            return;
        }

        // A stored page out of range stays where it is until the list is turned.
        if (page != _CurPage)
        {
            page = Math.Clamp(page, 1, Math.Max(1, _Pages));
        }

        var turned = page != _CurPage;
        if (turned)
        {
            _CurPage = page;
            if (_SavePreviousPos.Length > 0)
            {
                Engine.Store.SetInt(PageKey, _CurPage);
            }

            Engine.FindComponent<IPageSwipeListener>()?.PageSwipeEvent(_CurPage, _SavePreviousPos);
        }

        // Vertical pages stack upwards, horizontal ones to the left.
        var target = PagePosition(_CurPage, _ScrollType == eScrollType.ScorllVertical ? 0.4f : -0.4f);
        moveToPosition(target.X, target.Y, target.Z);
        if (turned)
        {
            _pagingDelegate?.OnPageChanged(_CurPage);
        }
    }

    private void SnapToPage()
    {
        float d;
        if (_ScrollType == eScrollType.ScorllVertical)
        {
            d = clickBasePosition.Y - clickMovePosition.Y;
        }
        else if (_ScrollType == eScrollType.ScorllHorizontal)
        {
            // Dragging right shows the page before, as a finger pulls the list.
            d = clickMovePosition.X - clickBasePosition.X;
        }
        else
        {
            return;
        }

        var step = MathF.Abs(d) < PageTurnPixels ? 0 : d > 0f ? -1 : 1;
        if ((step < 0 && _CurPage < 2) || (step > 0 && _CurPage >= _Pages))
        {
            step = 0;
        }

        MoveToPage(_CurPage + step);
    }

    private Vector3 PagePosition(int page, float factor)
    {
        var sign = factor / MathF.Abs(factor);
        return new Vector3(
            _Bounds.x + (mPageSize.X * (page - 1) * sign),
            _Bounds.y + (mPageSize.Y * (page - 1) * sign),
            Transform.Position.Z);
    }

    private void SpringBack()
    {
        var p = Transform.Position;
        var x = Math.Clamp(p.X, _Bounds.x - _Bounds.width, _Bounds.x);
        var y = Math.Clamp(p.Y, _Bounds.y, _Bounds.y + _Bounds.height);
        if (x != p.X || y != p.Y)
        {
            StopSnap();
            moveToPosition(x, y, 0f);
        }
    }

    private Vector3 Clamped(Vector3 wanted) => new(
        Math.Clamp(wanted.X, _Bounds.x - (_Bounds.width - mPageSize.X), _Bounds.x),
        Math.Clamp(wanted.Y, _Bounds.y, _Bounds.y + _Bounds.height),
        wanted.Z);

    private void UpdateScrollFractions()
    {
        var p = Transform.Position;
        var fx = _Bounds.width > 0f ? -(p.X - _Bounds.x) / _Bounds.width : 0f;
        var fy = _Bounds.height > 0f ? (p.Y - _Bounds.y) / _Bounds.height : 0f;
        percentageDisplacement = new Vector3(fx, fy, 0f);
        if (_scrollDelegate is null)
        {
            return;
        }

        if (_ScrollType == eScrollType.ScorllHorizontal)
        {
            _scrollDelegate.OnScrollPercentage(fx);
        }
        else if (_ScrollType == eScrollType.ScorllVertical)
        {
            _scrollDelegate.OnScrollPercentage(fy);
        }
    }

    private void StopSnap()
    {
        Engine.Destroy(animationObj);
        animationObj = null;
    }
}
