using SkiaSharp;

namespace Marksman.PictureTool;

/// <summary>
/// Every sprite of the "Atlas/UI" atlas. Names the game reads from its data or code come first
/// (currency icons, shop buttons, stage map plates and lines, medals, stars, trophies, emoticons,
/// settings buttons, promotion icons); the general widgets and icons follow.
/// </summary>
internal static class UiAtlas
{
    public const string Folder = "Atlas/UI";

    public static readonly string[] PromotionNames = ["Dravmoor", "Tobbrel", "Quellin", "Crownfall"];

    public static IReadOnlyList<Sprite> Sprites()
    {
        var list = new List<Sprite>
        {
            UiIcons.Icon("jinbi", 96, UiIcons.Coin),
            UiIcons.Icon("zuanshi", 96, UiIcons.Diamond),
            UiIcons.Icon("coin", 64, UiIcons.Coin),
            UiIcons.Icon("cash", 64, UiIcons.Diamond),
            UiWidgets.Button("7_btn", Palette.PrimaryLight, Palette.Primary, pressed: false),
            UiWidgets.Button("7_btn_2", Palette.SecondaryLight, Palette.Secondary, pressed: false),
            UiWidgets.Button("lobbyButtonWhite", Palette.White, SKColor.Parse("#D5DCDF"), pressed: false),
            UiWidgets.Button("lobbyButtonWhite_down", SKColor.Parse("#D5DCDF"), SKColor.Parse("#AEB8BD"), pressed: true),
            UiWidgets.Plate("2kuangzi"),
            UiWidgets.PlateFrame("2kuangzi2"),
            UiWidgets.Line("lantiao", Palette.Primary, dashed: false),
            UiWidgets.Line("lantiaodi", Palette.Disabled, dashed: true),
            Awards.Medal("BronzeMedal", Palette.Bronze, SKColor.Parse("#3F7FBF")),
            Awards.Medal("SilverMedal", Palette.Silver, SKColor.Parse("#3F7FBF")),
            Awards.Medal("GoldMedal", Palette.Gold, SKColor.Parse("#D9443A")),
            Awards.Medal("NoMedal", Palette.Disabled, Palette.SecondaryPressed),
            Awards.Star("star", Palette.Gold, Palette.GoldEdge),
            Awards.Star("star_2", SKColor.Parse("#6E777C"), Palette.Outline),
            Awards.Star("star_bronze", Palette.Bronze, Palette.Darken(Palette.Bronze, 0.3f)),
            Awards.Star("star_silver", Palette.Silver, Palette.Darken(Palette.Silver, 0.3f)),
            Awards.LevelUp("levelup_badge"),
            Awards.Trophy("trophy", Palette.Gold),
            Awards.Trophy("trophy_lose", SKColor.Parse("#7E878C")),
            Awards.Glow("trophy_bg", Palette.GoldLight),
            UiWidgets.Rays("now_stage_ray", Palette.GoldLight, 12),
            UiWidgets.Rays("win_ray", Palette.Gold, 16),
        };
        list.AddRange(Enumerable.Range(0, Emoticons.Moods.Length).Select(Emoticons.Face));
        list.AddRange(PromotionNames.Select((n, i) => PromotionIcon("cross_banner_icon_" + n, i)));
        list.AddRange(Widgets());
        list.AddRange(Icons());
        return list;
    }

    private static IEnumerable<Sprite> Widgets()
    {
        yield return UiWidgets.Panel("panel", Palette.PanelTop, Palette.PanelBottom);
        yield return UiWidgets.Panel("panel_dark", Palette.Deep, Palette.Darken(Palette.Deep, 0.2f));
        yield return UiWidgets.Panel("panel_light", Palette.Lighten(Palette.PanelTop, 0.12f), Palette.PanelTop, 64, 12);
        yield return UiWidgets.Panel("panel_header", Palette.PrimaryLight, Palette.Primary, 64, 12);
        yield return UiWidgets.Slot("slot");
        yield return UiWidgets.Frame("frame", Palette.TextSecondary, 3);
        yield return UiWidgets.Frame("frame_select", Palette.Primary, 4);
        yield return UiWidgets.Frame("frame_gold", Palette.Gold, 5);
        yield return UiWidgets.Button("btn_primary", Palette.PrimaryLight, Palette.Primary, pressed: false);
        yield return UiWidgets.Button("btn_primary_pressed", Palette.Primary, Palette.PrimaryPressed, pressed: true);
        yield return UiWidgets.Button("btn_secondary", Palette.SecondaryLight, Palette.Secondary, pressed: false);
        yield return UiWidgets.Button("btn_secondary_pressed", Palette.Secondary, Palette.SecondaryPressed, pressed: true);
        yield return UiWidgets.Button("btn_cash", Palette.CashLight, Palette.Cash, pressed: false);
        yield return UiWidgets.Button("btn_cash_pressed", Palette.Cash, Palette.CashEdge, pressed: true);
        yield return UiWidgets.Button("btn_disabled", Palette.Disabled.WithAlpha(153), Palette.Darken(Palette.Disabled, 0.15f).WithAlpha(153), pressed: false);
        yield return UiWidgets.Tab("tab_on", selected: true);
        yield return UiWidgets.Tab("tab_off", selected: false);
        yield return UiWidgets.Bar("bar_bg", Palette.Deep, Palette.Deep, track: true);
        yield return UiWidgets.Bar("bar_fill", Palette.PrimaryLight, Palette.Primary, track: false);
        yield return UiWidgets.Bar("bar_fill_green", Palette.Lighten(Palette.Success, 0.3f), Palette.Success, track: false);
        yield return UiWidgets.Bar("bar_fill_blue", Palette.CashLight, Palette.Cash, track: false);
        yield return UiWidgets.Bar("bar_fill_red", Palette.Lighten(Palette.Warning, 0.3f), Palette.Warning, track: false);
        yield return UiWidgets.Ring("gauge_bg", Palette.Deep, 16);
        yield return UiWidgets.Ring("gauge_fill", Palette.Primary, 16);
        yield return UiWidgets.Plain("white", 16, 0, Palette.White, [4, 4, 4, 4]);
        yield return UiWidgets.Plain("white_round", 32, 12, Palette.White, [13, 13, 13, 13]);
        yield return UiWidgets.Plain("dim", 16, 0, new SKColor(10, 15, 18, 170), [4, 4, 4, 4]);
    }

    private static IEnumerable<Sprite> Icons()
    {
        yield return UiIcons.Icon("icon_close", 64, UiIcons.Cross);
        yield return UiIcons.Icon("icon_back", 64, UiIcons.Back);
        yield return UiIcons.Icon("icon_check", 64, UiIcons.Check);
        yield return UiIcons.Icon("icon_plus", 64, UiIcons.Plus);
        yield return UiIcons.Icon("icon_lock", 64, UiIcons.Lock);
        yield return UiIcons.Icon("icon_settings", 64, UiIcons.Gear);
        yield return UiIcons.Icon("icon_zoom", 64, c => UiIcons.Magnifier(c, plus: true));
        yield return UiIcons.Icon("icon_wind", 64, c => UiIcons.Wind(c, Palette.CashLight));
        yield return UiIcons.Icon("icon_clock", 64, UiIcons.Clock);
        yield return UiIcons.Icon("icon_target", 64, UiIcons.Target);
        yield return UiIcons.Icon("icon_bullet", 64, c => UiIcons.Cartridge(c, SKColor.Parse("#C8733A")));
        yield return UiIcons.Icon("icon_sound", 64, c => UiIcons.Speaker(c, music: false));
        yield return UiIcons.Icon("icon_music", 64, c => UiIcons.Speaker(c, music: true));
        yield return UiIcons.Icon("icon_vibrate", 64, UiIcons.Phone);
        yield return UiIcons.Icon("icon_language", 64, UiIcons.Globe);
        yield return UiIcons.Icon("icon_home", 64, UiIcons.House);
        yield return UiIcons.Icon("icon_video", 64, UiIcons.Video);
        yield return UiIcons.Icon("icon_gift", 64, UiIcons.Gift);
        yield return UiIcons.Icon("icon_info", 64, UiIcons.Info);
        yield return UiIcons.Icon("icon_shop", 64, UiIcons.Cart);
        yield return UiIcons.Icon("icon_player", 64, c => UiIcons.Person(c, Palette.Cash));
        yield return UiIcons.Icon("icon_rival", 64, c => UiIcons.Person(c, Palette.Warning));
        yield return UiIcons.Icon("crosshair", 64, UiIcons.Crosshair);
        yield return UiIcons.Icon("badge_dot", 32, UiIcons.Dot);
        yield return UiIcons.Icon("ability_up", 48, c => UiIcons.Ability(c, up: true));
        yield return UiIcons.Icon("ability_down", 48, c => UiIcons.Ability(c, up: false));
        yield return UiIcons.Icon("arrow_left", 64, c => UiIcons.Arrow(c, 180));
        yield return UiIcons.Icon("arrow_right", 64, c => UiIcons.Arrow(c, 0));
        yield return UiIcons.Icon("arrow_up", 64, c => UiIcons.Arrow(c, -90));
        yield return UiIcons.Icon("arrow_down", 64, c => UiIcons.Arrow(c, 90));
        yield return UiIcons.Icon("wind_arrow", 64, c => UiIcons.Arrow(c, 0));
    }

    /// <summary>Icons of the four partner games in the promotion banner: a rounded tile with a simple emblem.</summary>
    internal static Sprite PromotionIcon(string name, int index) =>
        new(name, 128, 128, c =>
        {
            var colours = new[] { SKColor.Parse("#5E8C3A"), SKColor.Parse("#3F7FBF"), SKColor.Parse("#8E5BB5"), SKColor.Parse("#D9443A") };
            var rect = new SKRect(6, 4, 122, 118);
            using var tile = Shapes.RoundRect(rect, 24);
            Shapes.Shadow(c, tile, 4, 2.5f);
            Shapes.Outlined(c, tile, Shapes.Vertical(rect.Top, rect.Bottom, Palette.Lighten(colours[index], 0.25f), colours[index]), 3);
            c.Save();
            c.Translate(32, 28);
            switch (index)
            {
                case 0: UiIcons.Target(c); break;
                case 1: UiIcons.Wind(c, Palette.White); break;
                case 2: UiIcons.Diamond(c); break;
                default: UiIcons.Coin(c); break;
            }

            c.Restore();
            Shapes.Gloss(c, tile, rect, 50);
        });
}
