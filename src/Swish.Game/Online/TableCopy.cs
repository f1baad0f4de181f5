using Swish.Platform.Scene;

namespace Swish.Game.Online;

/// <summary>Keeps one copy of a table template under its object: made on the first frame, made again when the window changes size, removed with its object.</summary>
/// <remarks>A table's cells and bars are placed for the window they were made in; a fresh copy fills itself again from its rows.</remarks>
public sealed class TableCopy : Component
{
    private (int Width, int Height) madeFor;
    private GameObject? copy;

    /// <summary>The table's template.</summary>
    public Template? Table { get; set; }

    /// <summary>Called with each copy made, before its first frame.</summary>
    public Action<GameObject>? Made { get; set; }

    protected override void Start() => Make();

    protected override void Update()
    {
        if (Table is not null && (Engine.Screen.Width, Engine.Screen.Height) != madeFor)
        {
            Engine.Destroy(copy);
            Make();
        }
    }

    protected override void OnDestroy() => Engine.Destroy(copy);

    private void Make()
    {
        madeFor = (Engine.Screen.Width, Engine.Screen.Height);
        if (Table is null)
        {
            return;
        }

        copy = Engine.Instantiate(Table, Transform);
        Made?.Invoke(copy);
    }
}
