using System.Globalization;
using Ads = Chimetown.Game.Save.SettingManager.AdsType;
using Category = Chimetown.Game.EditMode.CanvasCharaEditManager.PropsType;
using Target = Chimetown.Game.EditMode.CanvasCharaEditManager.ItemParentType;

namespace Chimetown.Game.EditMode;

/// <summary>The pictured picker of the items panel and the build panel: the catalogue's entries of one target, three to a row.</summary>
public static class GridSimulation
{
    /// <summary>One cell of the current listing.</summary>
    public sealed class Data
    {
        public int stype;
        public string uiName = "";
        public int ItemNum;
        public Target mItemParentType;
        public Category propsType;
        public Ads unlockType;
        public int UnlockNum;
        public bool Lock = true, isActive = true;
    }

    /// <summary>The tint of a cell's card by category; categories without a row keep the card's own colour.</summary>
    public static Color? TintOf(Category category) => category switch
    {
        Category.Other or Category.All => Color.White,
        Category.Funiture => new(1, .85f, .75f),
        Category.Cooking => new(.95f, .95f, .6f),
        Category.Effect => new(1, .75f, .75f),
        Category.PrimitiveObj => new(.8f, 1, 1),
        Category.Garden => new(.75f, 1, .75f),
        Category.Building => new(.8f, .8f, 1),
        _ => null,
    };

    /// <summary>
    /// The grid. Its cells are made the first time a listing shows, and each picture is taken from the model the first time its cell
    /// is drawn, and then kept.
    /// </summary>
    public sealed class Controller : Component
    {
        public const int numberOfCellsPerRow = 3;
        public const float CellSizeH = 80;

        public required ScrollView View;

        /// <summary>A cell: a button with the children "Image", "Text" and "Lock", a <see cref="ButtonSetting"/> and an <see cref="ItemParentTypeScript"/>.</summary>
        public required Template Cell;

        public Target mItemParentType = Target.Props;
        public readonly List<Data> _data = [];

        /// <summary>The catalogue listed; the world's when none is given.</summary>
        public PropsItemSelectList? Catalogue;

        readonly List<SceneObject> cells = [];
        readonly Dictionary<Target, float> scrolled = [];

        protected override void OnStart()
        {
            if (CanvasCharaEditManager.Instance is { } overlay && overlay.itemParentType != Target.None) mItemParentType = overlay.itemParentType;
        }

        public void LoadData()
        {
            _data.Clear();
            LoadItemListData(_data, Category.All, false);
            Show(0);
        }

        public void ReloadAll(Target parentType)
        {
            if (cells.Count > 0) scrolled[mItemParentType] = View.VerticalPosition;
            mItemParentType = parentType;
            _data.Clear();
            LoadItemListData(_data, Category.All, false);
            Show(scrolled.GetValueOrDefault(parentType, 1));
        }

        public void ChangeVisiblePropsData(Category propsType)
        {
            _data.Clear();
            LoadItemListData(_data, propsType, false);
            Show(1);
        }

        public void RefreshLockAll()
        {
            foreach (var cell in cells) cell.GetInChildren<VisibleObjUnlock>(true)?.Check();
        }

        public void RefreshUnLock(int num)
        {
            foreach (var record in _data)
            {
                if (record.ItemNum == num) record.Lock = false;
            }

            RefreshLockAll();
        }

        /// <summary>Appends the entries of the current target that the category lets through.</summary>
        public void LoadItemListData(List<Data> list, Category propsType, bool refresh)
        {
            if (propsType == Category.Hide || (Catalogue ?? PropsItemSelectList.Instance) is not { } catalogue) return;
            if (propsType == Category.Custom)
            {
                LoadCustomPropData(list, catalogue);
                return;
            }

            foreach (var entry in catalogue.ArrayOf(mItemParentType))
            {
                if (entry.Name.Length == 0 || !entry.isActive) continue;
                if (propsType == Category.All ? entry.mPropsType == Category.Hide : entry.mPropsType != propsType) continue;
                list.Add(new()
                {
                    uiName = DisplayName(entry).Replace(' ', '\n'),
                    ItemNum = entry.Num,
                    mItemParentType = entry.mItemParentType,
                    propsType = entry.mPropsType,
                    unlockType = entry.unlockType,
                    UnlockNum = entry.unlockNum,
                });
            }
        }

        /// <summary>Appends one cell for each of the player's models.</summary>
        public static void LoadCustomPropData(List<Data> list, PropsItemSelectList catalogue)
        {
            foreach (var entry in catalogue.mCustomItemMap.Values)
            {
                list.Add(new()
                {
                    uiName = entry.mName.Length > 0 ? entry.mName : "?", ItemNum = entry.mId, mItemParentType = Target.Props, propsType = Category.Custom,
                    unlockType = Ads.None,
                });
            }
        }

        public static string DisplayName(PropsItemSelectList.ItemSelectList entry) => entry.LocalizeDataType switch
        {
            Localize.LocalizeDataType.Word => Localize.FindKey(entry.Name),
            Localize.LocalizeDataType.Cloth => Localize.FindCloth(entry.Name),
            _ => "",
        };

        /// <summary>The number of rows the listing takes.</summary>
        public int RowCount => (_data.Count + numberOfCellsPerRow - 1) / numberOfCellsPerRow;

        void Show(float scroll)
        {
            for (var i = 0; i < _data.Count; i++)
            {
                if (i == cells.Count) cells.Add(MakeCell());
                Fill(cells[i], _data[i], cardColour ?? Color.White);
            }

            for (var i = _data.Count; i < cells.Count; i++) cells[i].Active = false;
            View.Widget.ArrangeNow();
            View.VerticalPosition = scroll;
        }

        /// <summary>The card's own colour, which a category without a tint of its own shows.</summary>
        Color? cardColour;

        SceneObject MakeCell()
        {
            var cell = Cell.Copy(View.Content!.Transform);
            cardColour ??= cell.Get<Picture>()?.Color;
            cell.Name = "Cell " + cells.Count.ToString(CultureInfo.InvariantCulture);
            return cell;
        }

        /// <summary>Shows a cell with its entry's name, number, picture and lock; one without a name stays hidden but keeps its place.</summary>
        static void Fill(SceneObject cell, Data record, Color card)
        {
            cell.Active = true;
            var shown = record.uiName.Length > 0;
            foreach (var part in cell.Transform.Children) part.Owner.Active = shown;
            if (!shown) return;
            cell.Find("Text")?.Get<Label>()?.Text = record.uiName;
            cell.Require<ButtonSetting>().num = record.ItemNum;
            var marker = cell.GetOrAdd<ItemParentTypeScript>();
            (marker.itemParentType, marker.propsType) = (record.mItemParentType, record.propsType);
            cell.Get<Picture>()?.Color = TintOf(record.propsType) ?? card;
            cell.Find("Image")?.Get<Picture>()?.Sprite = record.propsType == Category.Custom
                ? PropsItemSelectList.Instance?.CustomPicture(record.ItemNum) is { } picture ? new TextureSprite(picture, keepShape: true) : null
                : PictureOf(record.ItemNum, record.mItemParentType);
            if (cell.GetInChildren<VisibleObjUnlock>(true) is { } mark)
            {
                (mark.unlockType, mark.num) = (record.unlockType, record.UnlockNum);
                mark.Check();
            }
        }

        /// <summary>The picture of the model that an item number makes, taken once and kept; none for the remove entry.</summary>
        static Sprite? PictureOf(int number, Target target)
        {
            var type = target == Target.Props ? FreePropTable.TypeOf(number) : HeldItemTable.Find(number, target)?.Type;
            if (type is not { } made || made == DeskObjManager.Type.None || !DeskObjManager.HasTemplate(made)) return null;
            var template = Assets.Require<Template>(DeskObjManager.PicturedPathOf(made));
            return new TextureSprite(Pictures.Of($"Items/{made}", template.CopyDetached), keepShape: true);
        }
    }
}
