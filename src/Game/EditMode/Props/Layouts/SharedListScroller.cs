using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Chimetown.Game.EditMode;

/// <summary>The list of shared layouts: its rows, the adapter that feeds them to a recycling list, and a row's cell.</summary>
public static class SharedListScroller
{
    /// <summary>One listed layout, as the server sends it in JSON under these very names; bookmarks make the same rows.</summary>
    public sealed class Data
    {
        public long pid;
        public string title = "", name = "", ptype = "", date = "", PropsCnt = "", language = "", pop = "", filename = "";
        public int ver;
        public bool canedit, openlist;

        static readonly JsonSerializerOptions Options = new()
        {
            IncludeFields = true, NumberHandling = JsonNumberHandling.AllowReadingFromString, UnmappedMemberHandling = JsonUnmappedMemberHandling.Skip,
        };

        /// <summary>A row read from one part of a list reply; null for a part that is no such row.</summary>
        public static Data? FromJson(string json)
        {
            try
            {
                return JsonSerializer.Deserialize<Data>(json, Options);
            }
            catch (JsonException)
            {
                return null;
            }
        }

        /// <summary>One's own uploads come without an author but with a date; other shared rows name the file they were sent as.</summary>
        public RowKind Kind => name.Length == 0 && date.Length > 0 ? RowKind.Mine : filename.Length > 0 ? RowKind.Shared : RowKind.Bookmark;
    }

    public enum RowKind { Mine, Shared, Bookmark }

    /// <summary>Holds the rows and fills the list's cells from them, each cell 100 high.</summary>
    public sealed class SimpleDemo : Component
    {
        public const float CellHeight = 100;

        public List<Data> _data = [];

        /// <summary>The recycling list view that shows the rows.</summary>
        public RecyclingList? scroller;

        protected override void OnCreate()
        {
            scroller ??= Owner.GetInChildren<RecyclingList>(true);
            scroller?.Bind = FillCell;
        }

        public void LoadItemListData(List<Data> data)
        {
            _data = data;
            Reload();
        }

        public void AddItemListData(Data item, bool reload)
        {
            _data.Add(item);
            if (reload) Reload();
        }

        public void Reload() => scroller?.Reload(_data.Count);

        public void ReloadAll()
        {
            _data.Clear();
            scroller?.Reload(0, 0);
        }

        public void DataClear() => _data.Clear();

        public bool isSetData() => _data.Count > 0;

        public void FillCell(int index, SceneObject cell)
        {
            if (index < 0 || index >= _data.Count) return;
            cell.Name = "Cell " + index.ToString(CultureInfo.InvariantCulture);
            cell.Get<CellView>()?.SetData(_data[index], SettingManager.Instance.PropsVerInt);
        }
    }

    /// <summary>A row of the list: what the layout is, and the buttons that suit its kind.</summary>
    public sealed class CellView : Component
    {
        public const string OKstr = "〇", NGstr = "×";

        static readonly Color EditableColour = new(.1f, .7f, .8f), LockedColour = new(.55f, .55f, .6f);

        public Label? titleText, nameText, PropsCntText, CateText, popText, dateText, PubliclistText, EditOKNGText;
        public SceneObject? PleaseUpdateTextObj, PopImage;
        public Button? DeleteB, CopyPIDB, DLB, DelBookmark;
        public longScript? longs;
        public int ver;

        public void SetData(Data row, int propsVersion)
        {
            titleText?.Text = row.title;
            nameText?.Text = row.name;
            PropsCntText?.Text = row.PropsCnt;
            CateText?.Text = row.ptype switch { "0" => "其他", "1" => "建筑", "2" => "角色", _ => row.ptype };
            popText?.Text = row.pop;
            dateText?.Text = row.date;
            if (longs is not null) (longs.longnum, longs.str) = (row.pid, row.filename);
            ver = row.ver;
            if (EditOKNGText is { } editable) (editable.Text, editable.Color) = row.canedit ? (OKstr, EditableColour) : (NGstr, LockedColour);

            var current = propsVersion >= row.ver;
            DLB?.Interactable = current;
            CopyPIDB?.Interactable = current;
            PleaseUpdateTextObj?.Active = !current;

            var kind = row.Kind;
            DeleteB?.Owner.Active = kind == RowKind.Mine;
            DelBookmark?.Owner.Active = kind == RowKind.Bookmark;
            PopImage?.Active = kind != RowKind.Bookmark;
            popText?.Owner.Active = kind != RowKind.Bookmark;
            PubliclistText?.Owner.Active = kind == RowKind.Mine && row.openlist;
        }
    }
}
