using Swish.Platform.Scene;

namespace Swish.Game.Online;

/// <summary>Fills a table from a JSON document; the kinds of document are its subclasses.</summary>
public class CTableViewDelegate : Component
{
    public CTableView? _TableView;

    /// <summary>The store key under which the last document is kept for offline use; empty keeps nothing.</summary>
    public string _StorageName = "";

    public bool _OfflineCapability;

    /// <summary>The document last shown.</summary>
    public string _TableViewData = "";

    /// <summary>Finds the table on this object when none is set.</summary>
    public void Init()
    {
        if (_TableView is null)
        {
            _TableView = GetComponent<CTableView>();
            if (_TableView is null)
            {
                Engine.Log.Write("TableView Component Missing");
            }
        }
    }

    public void Clear() => _TableView?.Clear();

    public void Save()
    {
        if (_StorageName.Length > 0 && _OfflineCapability)
        {
            Engine.Store.SetString(_StorageName, _TableViewData);
        }
    }

    /// <summary>Empties the table for <paramref name="pString"/> and keeps it; subclasses then add the cells.</summary>
    public virtual void FillTableViewWithData(string pString)
    {
        if (string.IsNullOrEmpty(pString) || _TableView is null)
        {
            return;
        }

        Keep(pString);
    }

    /// <summary>Clears the table, keeps <paramref name="pString"/> as the document shown and saves it.</summary>
    protected void Keep(string pString)
    {
        _TableView?.Clear();
        _TableViewData = pString;
        Save();
    }
}
