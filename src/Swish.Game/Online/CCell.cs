using Swish.Platform.Rendering;
using Swish.Platform.Scene;
using Swish.Platform.UI;

namespace Swish.Game.Online;

/// <summary>One cell of a table: up to four labels and two pictures that show one JSON record.</summary>
public class CCell : Component
{
    public UiText? _Textfield1;
    public UiText? _Textfield2;
    public UiText? _Textfield3;
    public UiText? _Textfield4;
    public GameObject? _ImageField1;
    public GameObject? _ImageField2;

    /// <summary>The record shown, as JSON text.</summary>
    public string _UserData = "";

    /// <summary>Keeps <paramref name="pJsonString"/> and shows it.</summary>
    public virtual void initializeWithJSONString(string pJsonString)
    {
        _UserData = pJsonString ?? "";
        refreshData();
    }

    /// <summary>Writes the record into the labels and pictures.</summary>
    public virtual void refreshData()
    {
    }

    /// <summary>Writes <paramref name="text"/> into <paramref name="label"/>, when the cell has it.</summary>
    protected static void SetText(UiText? label, string text)
    {
        if (label is not null)
        {
            label.Text = text;
        }
    }

    /// <summary>Colours <paramref name="label"/>, when the cell has it.</summary>
    protected static void SetColor(UiText? label, Color color)
    {
        if (label is not null)
        {
            label.Color = color;
        }
    }
}
