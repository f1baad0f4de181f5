namespace Swish.Game.Scroll;

/// <summary>A screen told of every page a scrolling list turns to (the shop keeps its tab in step with it).</summary>
public interface IPageSwipeListener
{
    void PageSwipeEvent(int pageNumber, string savePreviousPos);
}
