/*
 * Builds the shop panel over a live 3D preview and returns its PanelShop component. Build creates
 * that component first so that buttons and cells can refer to it, then stacks a header band and a
 * lower band with an open window between them, and fills the grid through Item. Last it hands over
 * the widgets and the slide animations, attaches the component and hides the root. The two band
 * heights are shared by the bands, the window between them and the distances the bands slide, so
 * these stay in agreement.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Core;
using Game.Screens;
using Game.UI;

namespace Game.Scenes.Menus;

/// <summary>The shop panel's layout: a header with the coin board and the close button, a window onto the 3D preview,
/// the buy/equip and free-coins buttons, and the 4 × 4 grid of skins (the cells beyond the skin table show "Locked").</summary>
internal static class ShopLayout
{
    public const int Columns = 4;
    public const int Rows = 4;

    /// <summary>
    /// Also the window's inset from the top and the distance the header slides, so a change here
    /// moves all three; LowerHeight does the same at the bottom.
    /// </summary>
    private const float HeaderHeight = 300f;
    private const float LowerHeight = 1060f;
    // Small enough that the grid's top row clears the buttons' bases and shadows above it.
    private const float Cell = 190f;
    /// <summary>
    /// Lies between cells only, and must stay wider than the 7 by which a cell's selection frame
    /// sticks out on each side.
    /// </summary>
    private const float Gap = 16f;

    /// <summary>
    /// The cover may be null and is passed on as it is. The caller gets the component, not the root
    /// object, which is left inactive.
    /// </summary>
    public static PanelShop Build(Transform canvas, SceneObject stage, Transform turntable, CanvasGroup? cover)
    {
        var root = UiKit.Fill(canvas, "PanelShop");
        root.SceneObject.AddComponent(new ShopPreviewStage { _stage = stage, _turntable = turntable, _coverGroup = cover });
        var shop = new PanelShop();

        var header = Band(root, "Header", top: true, HeaderHeight);
        UiKit.Title(header, "Title", "HAT SHOP", fontSize: 100f, colour: Color.White, anchor: UiKit.Bottom, position: new Vector2(0f, 100f), size: new Vector2(600f, 130f));
        UICoinBoard.Create(header, anchor: UiKit.TopLeft, position: new Vector2(230f, -110f), pillColour: Color.White.WithAlpha(0.12f));
        UiKit.RoundButton(header, "Close", "cross", colour: Palette.Red, anchor: UiKit.TopRight, position: new Vector2(-110f, -110f), side: 130f, onClick: shop.Close_OnClick).IsCancel = true;

        var window = UiKit.Node(root, "PreviewWindow", anchor: UiKit.Center, position: Vector2.Zero, size: Vector2.Zero);
        // Stretches the node over the whole root and then insets it by the two bands. On a canvas
        // 1920 high, 1920 - 1060 - 300 = 560 remains for the preview.
        window.AnchorMin = Vector2.Zero;
        window.AnchorMax = Vector2.One;
        window.OffsetMin = new Vector2(0f, LowerHeight);
        window.OffsetMax = new Vector2(0f, -HeaderHeight);
        // Fully transparent, so the 3D preview shows through, yet still a target for touches in
        // that area.
        window.SceneObject.AddComponent(new Image { Color = Color.Clear, RaycastTarget = true });

        var lower = Band(root, "Lower", top: false, LowerHeight);
        var buy = UiKit.Button(lower, "BuyEquip", "2000", colour: Palette.Green, anchor: UiKit.Top, position: new Vector2(-190f, -100f), size: new Vector2(560f, 150f), fontSize: 70f, onClick: shop.Buy_Equip_OnClick);
        // Takes the label inside the button, because the shop needs it to change the text; the
        // lookup must find one or the next lines fail.
        var caption = buy.SceneObject.GetComponentInChildren<Label>()!;
        // Left of the price, in the room the price's left margin keeps free.
        var coin = UiKit.Image(caption.Transform, "Coin", sprite: "coin", colour: Color.White, anchor: UiKit.Center, position: new Vector2(-110f, 0f), size: new Vector2(96f, 96f));
        UiKit.Button(lower, "FreeCoins", "+1500", colour: Palette.Blue, anchor: UiKit.Top, position: new Vector2(300f, -100f), size: new Vector2(360f, 150f), fontSize: 62f, icon: "play", onClick: shop.WatchAds_OnClick);

        // The position is that of the grid's centre, hence half its height plus a margin of 30.
        // The grid's top is then at 30 + 808 = 838, and the buttons' lower edge at 1060 - 175 =
        // 885.
        var grid = UiKit.Node(lower, "Grid", anchor: UiKit.Bottom, position: new Vector2(0f, 30f + GridHeight * 0.5f), size: new Vector2(GridWidth, GridHeight));
        for (int i = 0; i < Columns * Rows; i++) Item(grid, i, shop);

        shop._tmpBtnBuyEquip = caption;
        shop._iconCoinBuyEquip = coin.SceneObject;
        // Each band slides by its own height, up for the header and down for the lower one. The
        // shown position is zero because Band anchors and pivots them on their screen edge.
        shop.m_elementAnims =
        [
            header.SceneObject.AddComponent(new UIMove { _hidePos = new Vector3(0f, HeaderHeight, 0f), _showPos = Vector3.Zero, _ease = Ease.OutQuad, m_duration = 0.25f }),
            lower.SceneObject.AddComponent(new UIMove { _hidePos = new Vector3(0f, -LowerHeight, 0f), _showPos = Vector3.Zero, _ease = Ease.OutQuad, m_duration = 0.25f }),
        ];
        root.SceneObject.AddComponent(shop);
        root.SceneObject.SetActive(false);
        return shop;
    }

    /// <summary>
    /// For 4 cells of 190 with 3 gaps of 16 this is 760 + 48 = 808, and the height is the same.
    /// </summary>
    private static float GridWidth => Columns * Cell + (Columns - 1) * Gap;
    private static float GridHeight => Rows * Cell + (Rows - 1) * Gap;

    /// <summary>
    /// Anchors and pivot share one screen edge, so the height grows inwards from it, and a width
    /// delta of 0 over stretched anchors means the full width of the root.
    /// </summary>
    private static RectTransform Band(RectTransform root, string name, bool top, float height)
    {
        var band = UIObject.Create(name, root).Rect();
        band.AnchorMin = new Vector2(0f, top ? 1f : 0f);
        band.AnchorMax = new Vector2(1f, top ? 1f : 0f);
        band.Pivot = new Vector2(0.5f, top ? 1f : 0f);
        band.SizeDelta = new Vector2(0f, height);
        band.AnchoredPosition = Vector2.Zero;
        band.SceneObject.AddComponent(new Image { Color = Palette.Night, RaycastTarget = true });
        // Centred half its height of 28 beyond the band's inner edge, so the strip lies wholly
        // over the window as a soft shadow. Its width of 4000 is meant to outreach the canvas.
        UiKit.Image(band, "Edge", sprite: "fade", colour: Color.Black.WithAlpha(0.25f), anchor: new Vector2(0.5f, top ? 0f : 1f), position: new Vector2(0f, top ? -14f : 14f), size: new Vector2(4000f, 28f));
        return band;
    }

    /// <summary>
    /// The index sets only the cell's place and its object name; the skin is not chosen here. Lock,
    /// frame and check mark are all handed to the UIItemPlayerSkin, which has them to show or hide.
    /// </summary>
    private static void Item(RectTransform grid, int index, PanelShop shop)
    {
        // Cells fill row by row: index 6 is column 2, row 1, so its centre is at x = 95 + 2 × 206
        // = 507 and y = -(95 + 206) = -301. The y is negative because it counts down from the top
        // left corner.
        int column = index % Columns, row = index / Columns;
        var position = new Vector2(Cell * 0.5f + column * (Cell + Gap), -(Cell * 0.5f + row * (Cell + Gap)));
        var cell = UIObject.Create("Item" + (index + 1), grid, UiKit.TopLeft, position, new Vector2(Cell, Cell));
        cell.AddComponent(new Image { Sprite = "panel", Color = ScreenColours.ShopCell });
        var button = cell.AddComponent(new Button { PressedScale = 0.92f });
        var selected = UiKit.Image(cell.Transform, "Selected", sprite: "panel_outline", colour: Palette.Gold, anchor: UiKit.Center, position: Vector2.Zero, size: new Vector2(Cell + 14f, Cell + 14f));
        var icon = UiKit.Image(cell.Transform, "Icon", sprite: "white", colour: Color.White, anchor: UiKit.Center, position: new Vector2(0f, 18f), size: new Vector2(140f, 140f));
        icon.PreserveAspect = true;
        var name = UiKit.Text(cell.Transform, "Name", "", fontSize: 34f, colour: Color.White.WithAlpha(0.9f), anchor: UiKit.Bottom, position: new Vector2(0f, 26f), size: new Vector2(Cell - 20f, 44f));
        var unavailable = UiKit.Image(cell.Transform, "Unavailable", sprite: "lock", colour: Color.White.WithAlpha(0.45f), anchor: UiKit.Center, position: new Vector2(0f, 18f), size: new Vector2(90f, 90f));
        var equipped = UiKit.Image(cell.Transform, "Equipped", sprite: "circle", colour: Palette.Green, anchor: UiKit.TopRight, position: new Vector2(-28f, -28f), size: new Vector2(56f, 56f));
        UiKit.Image(equipped.Transform, "Check", sprite: "check", colour: Color.White, anchor: UiKit.Center, position: Vector2.Zero, size: new Vector2(40f, 40f));
        var item = cell.AddComponent(new UIItemPlayerSkin
        {
            _selected = selected.SceneObject,
            _equipped = equipped.SceneObject,
            _unavailable = unavailable.SceneObject,
            _icon = icon,
            _tmpName = name,
            _panelShop = shop,
        });
        // Connected last, as the item can exist only after the pictures it refers to.
        button.OnClick += item.OnClick;
    }
}
