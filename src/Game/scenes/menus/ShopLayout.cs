using System.Numerics;
using Engine;
using Engine.UI;

/// <summary>The shop panel's layout: a header with the coin board and the close button, a window onto the 3D preview,
/// the buy/equip and free-coins buttons, and the 4 × 4 grid of skins (the cells beyond the skin table show "Locked").</summary>
internal static class ShopLayout
{
    public const int Columns = 4;
    public const int Rows = 4;

    private const float HeaderHeight = 300f;
    private const float LowerHeight = 1060f;
    private const float Cell = 200f;
    private const float Gap = 16f;

    public static PanelShop Build(Transform canvas, SceneObject stage, Transform turntable, CanvasGroup? cover)
    {
        var root = ScreenKit.Fill(canvas, "PanelShop");
        root.SceneObject.AddComponent(new ShopPreviewStage { _stage = stage, _turntable = turntable, _coverGroup = cover });
        var shop = new PanelShop();

        var header = Band(root, "Header", top: true, HeaderHeight);
        ScreenKit.Title(header, "Title", "HAT SHOP", 100f, Color.White, ScreenKit.Bottom, new Vector2(0f, 100f), new Vector2(600f, 130f));
        ScreenKit.CoinBoard(header, ScreenKit.TopLeft, new Vector2(230f, -110f), new Color(1f, 1f, 1f, 0.12f));
        ScreenKit.RoundButton(header, "Close", "cross", ScreenKit.Red, ScreenKit.TopRight, new Vector2(-110f, -110f), 130f, shop.Close_OnClick);

        var window = ScreenKit.Node(root, "PreviewWindow", ScreenKit.Center, Vector2.Zero, Vector2.Zero);
        window.AnchorMin = Vector2.Zero;
        window.AnchorMax = Vector2.One;
        window.OffsetMin = new Vector2(0f, LowerHeight);
        window.OffsetMax = new Vector2(0f, -HeaderHeight);
        window.SceneObject.AddComponent(new Image { Color = Color.Clear, RaycastTarget = true });

        var lower = Band(root, "Lower", top: false, LowerHeight);
        var buy = ScreenKit.Button(lower, "BuyEquip", "2000", ScreenKit.Green, ScreenKit.Top, new Vector2(-190f, -110f), new Vector2(560f, 150f), 70f,
            onClick: shop.Buy_Equip_OnClick);
        var caption = buy.SceneObject.GetComponentInChildren<Label>()!;
        // Left of the price, in the room the price's left margin keeps free.
        var coin = ScreenKit.Image(caption.Transform, "Coin", "coin", Color.White, ScreenKit.Center, new Vector2(-110f, 0f), new Vector2(96f, 96f));
        ScreenKit.Button(lower, "FreeCoins", "+1500", ScreenKit.Blue, ScreenKit.Top, new Vector2(300f, -110f), new Vector2(360f, 150f), 62f, "play",
            shop.WatchAds_OnClick);

        var grid = ScreenKit.Node(lower, "Grid", ScreenKit.Bottom, new Vector2(0f, 30f + GridHeight * 0.5f), new Vector2(GridWidth, GridHeight));
        for (int i = 0; i < Columns * Rows; i++) Item(grid, i, shop);

        shop._tmpBtnBuyEquip = caption;
        shop._iconCoinBuyEquip = coin.SceneObject;
        shop.m_elementAnims =
        [
            header.SceneObject.AddComponent(new UIMove { _hidePos = new Vector3(0f, HeaderHeight, 0f), _showPos = Vector3.Zero, _ease = Ease.OutQuad, m_duration = 0.25f }),
            lower.SceneObject.AddComponent(new UIMove { _hidePos = new Vector3(0f, -LowerHeight, 0f), _showPos = Vector3.Zero, _ease = Ease.OutQuad, m_duration = 0.25f }),
        ];
        root.SceneObject.AddComponent(shop);
        root.SceneObject.SetActive(false);
        return shop;
    }

    private static float GridWidth => Columns * Cell + (Columns - 1) * Gap;
    private static float GridHeight => Rows * Cell + (Rows - 1) * Gap;

    private static RectTransform Band(RectTransform root, string name, bool top, float height)
    {
        var band = UiObject.Create(name, root).Rect();
        band.AnchorMin = new Vector2(0f, top ? 1f : 0f);
        band.AnchorMax = new Vector2(1f, top ? 1f : 0f);
        band.Pivot = new Vector2(0.5f, top ? 1f : 0f);
        band.SizeDelta = new Vector2(0f, height);
        band.AnchoredPosition = Vector2.Zero;
        band.SceneObject.AddComponent(new Image { Color = ScreenKit.Night, RaycastTarget = true });
        ScreenKit.Image(band, "Edge", "fade", new Color(0f, 0f, 0f, 0.25f), new Vector2(0.5f, top ? 0f : 1f), new Vector2(0f, top ? -14f : 14f), new Vector2(4000f, 28f));
        return band;
    }

    private static void Item(RectTransform grid, int index, PanelShop shop)
    {
        int column = index % Columns, row = index / Columns;
        var position = new Vector2(Cell * 0.5f + column * (Cell + Gap), -(Cell * 0.5f + row * (Cell + Gap)));
        var cell = UiObject.Create("Item" + (index + 1), grid, ScreenKit.TopLeft, position, new Vector2(Cell, Cell));
        cell.AddComponent(new Image { Sprite = "panel", Color = Color.FromHex(0x2F2A5C) });
        var button = cell.AddComponent(new Button { PressedScale = 0.92f });
        var selected = ScreenKit.Image(cell.Transform, "Selected", "panel_outline", ScreenKit.Gold, ScreenKit.Center, Vector2.Zero, new Vector2(Cell + 14f, Cell + 14f));
        var icon = ScreenKit.Image(cell.Transform, "Icon", "white", Color.White, ScreenKit.Center, new Vector2(0f, 18f), new Vector2(140f, 140f));
        icon.PreserveAspect = true;
        var name = ScreenKit.Text(cell.Transform, "Name", "", 34f, new Color(1f, 1f, 1f, 0.9f), ScreenKit.Bottom, new Vector2(0f, 26f), new Vector2(Cell - 20f, 44f));
        var unavailable = ScreenKit.Image(cell.Transform, "Unavailable", "lock", new Color(1f, 1f, 1f, 0.45f), ScreenKit.Center, new Vector2(0f, 18f), new Vector2(90f, 90f));
        var equipped = ScreenKit.Image(cell.Transform, "Equipped", "circle", ScreenKit.Green, ScreenKit.TopRight, new Vector2(-28f, -28f), new Vector2(56f, 56f));
        ScreenKit.Image(equipped.Transform, "Check", "check", Color.White, ScreenKit.Center, Vector2.Zero, new Vector2(40f, 40f));
        var item = cell.AddComponent(new UIItemPlayerSkin
        {
            _selected = selected.SceneObject, _equipped = equipped.SceneObject, _unavailable = unavailable.SceneObject,
            _icon = icon, _tmpName = name, _panelShop = shop,
        });
        button.OnClick += item.OnClick;
    }
}
