using System.Numerics;
using Swish.Platform.Scene;

namespace Swish.Game.Scroll;

/// <summary>The row of page indicators of a paging list, centred on its base position.</summary>
public sealed class PagingDelegate : Component
{
    public Template? _IndicatorTemplate;
    public Vector3 _PositionDiff;
    public Vector3 _BasePosition;
    public int miNumberOfPages = 1;

    public List<GameObject> _IndicatorArray { get; } = [];

    /// <summary>Rebuilds the row for <paramref name="numberOfPages"/> pages.</summary>
    public void OnSetNumberOfPages(int numberOfPages)
    {
        miNumberOfPages = numberOfPages;
        DestroyIndicators();
        if (_IndicatorTemplate is null)
        {
            return;
        }

        var a = numberOfPages % 2 == 1 ? (numberOfPages - 1) / 2 : numberOfPages / 2;
        var position = _BasePosition - (_PositionDiff * a);
        for (var i = 0; i < numberOfPages; i++)
        {
            _IndicatorArray.Add(Engine.Instantiate(_IndicatorTemplate, position, Quaternion.Identity));
            position += _PositionDiff;
        }
    }

    /// <summary>A page number outside the row is reported; the row itself does not follow the page.</summary>
    public void OnPageChanged(int pageNumber)
    {
        if (_IndicatorTemplate is not null && (_IndicatorArray.Count == 0 || pageNumber < 1 || pageNumber > _IndicatorArray.Count))
        {
            Engine.Log.Write("Paging index out of range");
        }
    }

    protected override void OnDestroy() => DestroyIndicators();

    private void DestroyIndicators()
    {
        foreach (var indicator in _IndicatorArray)
        {
            Engine.Destroy(indicator);
        }

        _IndicatorArray.Clear();
    }
}
