/*
 * Assembles the cable puzzle in a single call: Build makes the 2D backdrop, then a physics world
 * with slots, then the judge, and lets Cable add one device, plug and rope per entry. Play
 * afterwards runs in the components: the selector lifts and sends plugs, the ropes report contacts
 * to the judge, and the judge activates the banner, which a watcher follows to bring on the clear
 * panel. The components are tied together partly by references passed here and partly by object
 * names and tags that they look up at run time, so those strings are part of the wiring.
 */
using System.Numerics;
using Henji.Engine.Anim;
using Henji.Engine.Core;
using Henji.Engine.Physics;
using Henji.Engine.UI;
using Henji.Engine.World;
using Henji.Game.Minigames.Frame;
using Henji.Game.Ui;
using static Henji.Game.Ui.Vectors;

namespace Henji.Game.Minigames.Untangle;

/// <summary>
/// Builds a row of tangled cables: a cable organiser with its slots, the plugs resting in them,
/// each plug's cable running down to its device, the banner shown when no cable touches another,
/// the skip button and the clear panel.
/// </summary>
public static class UntangleScreen
{
    public const string Hint = "プラグを持ち上げて、空いている場所へ動かそう";
    public const string Untangled = "ほどけた！";

    /// <summary>Seconds from the banner to the clear panel.</summary>
    public const float ClearDelay = 1.5f;

    private static readonly Rgba Outline = Rgba.Hex(0x1B2130);

    /// <summary>
    /// Expects content whose slot and place numbers are zero-based and in range; nothing is checked
    /// here, and the layout formulas would simply put an out-of-range entry beyond the row.
    /// </summary>
    public static void Build(Runtime rt, UntangleContent content)
    {
        var root = UiKit.Fill(rt, "Minigame", null);
        UiKit.Paint(UiKit.Fill(rt, "Background", root), Rgba.Hex(0xE9E2D6));
        UiKit.Paint(UiKit.Box(rt, "Desk", root, Anchor.Bottom, V(0, 0), V(720, 330)), Rgba.Hex(0xB98A5E));
        UiKit.Paint(UiKit.Box(rt, "DeskEdge", root, Anchor.Bottom, V(0, -318), V(720, 16)), Rgba.Hex(0x9A6F48));

        var view = WorldView.Create(rt, "World", root, UntangleLayout.CameraHeight);
        view.Camera.Position = UntangleLayout.CameraCentre;
        view.Physics.Gravity = new Vector2(0, -25);
        // The name matters: RowPlug and UntangleJudge both find the selector by looking up "Main
        // Camera". Without it a dragged plug would read no sideways movement.
        var camera = rt.CreateObject("Main Camera", root).Add(new CableSelector { View = view });

        var rail = view.CreateObject("Rail", new Vector2(0, UntangleLayout.SlotY));
        rail.Add(new WorldBox { Size = new Vector2((2 * RowPlug.RowEdge) + 0.5f, UntangleLayout.SlotHeight + 0.2f), Color = Rgba.Hex(0x454E63), Corner = 0.18f });
        var cables = view.CreateObject("Cables", Vector2.Zero);
        var slots = view.CreateObject("Slots", Vector2.Zero);
        var devices = view.CreateObject("Devices", Vector2.Zero);
        var plugs = view.CreateObject("Plugs", Vector2.Zero);

        // The row is 5 units wide, so 4 slots give a pitch of 1.25 and put slot 0 at x = -2.5 +
        // 0.625 = -1.875.
        var pitch = UntangleLayout.SlotPitch(content.Slots);
        for (var i = 0; i < content.Slots; i++)
        {
            var slot = view.CreateObject("Slot" + i, new Vector2(UntangleLayout.SlotX(i, content.Slots), UntangleLayout.SlotY), slots);
            slot.Tag = CableTags.Drop;
            // The extra 0.02 makes neighbouring boxes overlap slightly, so a plug's downward ray
            // finds no gap between two slots.
            slot.Add(new BoxShape { Size = new Vector2(pitch + 0.02f, UntangleLayout.SlotHeight), IsTrigger = true });
            slot.Add(new WorldPicture { Picture = "cable/clip", Size = new Vector2(MathF.Min(pitch * 0.9f, 0.8f), UntangleLayout.SlotHeight) });
        }

        var banner = Banner(rt, root);
        // The judge must exist before the cables, which subscribe to it and report to it. Its
        // Awake hides the banner, and each plug's Start looks it up under this exact name.
        var judge = rt.CreateObject("UntangleJudge", root).Add(new UntangleJudge { WinPanel = banner });
        for (var i = 0; i < content.Cables.Count; i++)
        {
            Cable(rt, view, content, i, cables, devices, plugs, judge);
        }

        UiKit.Text(UiKit.Box(rt, "Title", root, Anchor.Top, V(0, 24), V(680, 56)), content.Title, 34, Palette.Text, TextAlign.Center, VerticalAlign.Middle, true);
        UiKit.Text(UiKit.Box(rt, "Hint", root, Anchor.Top, V(0, 84), V(680, 40)), Hint, 24, Palette.Muted, TextAlign.Center, VerticalAlign.Middle);
        var skip = FramePanels.SkipButton(rt, root, Anchor.Bottom, V(0, -40), V(300, 88));
        banner.SetParent(root);
        var (panel, next) = FramePanels.ClearPanel(rt, root);
        var frame = rt.CreateObject("MinigameManager", root).Add(new MinigameManager { WinPanel = panel });
        next.AddListener(frame.PushClearNextButton);
        skip.AddListener(frame.PushSkipButton);
        // Clearing hangs on the banner becoming active, so the earliest clear panel comes 0.75 +
        // 1.5 = 2.25 s after the last contact ends with all plugs down.
        rt.CreateObject("ClearWhenShown", root).Add(new ClearWhenShown { Watched = banner, Delay = ClearDelay });
        _ = camera;
    }

    private static void Cable(Runtime rt, WorldView view, UntangleContent content, int i, GameObject cables, GameObject devices, GameObject plugs, UntangleJudge judge)
    {
        var cableEntry = content.Cables[i];
        var color = UntangleLayout.CableColors[i % UntangleLayout.CableColors.Count];
        var size = UntangleLayout.PlugSize;

        var device = view.CreateObject("Device" + cableEntry.Place, new Vector2(UntangleLayout.DeviceX(cableEntry.Place, content.Cables.Count), UntangleLayout.DeviceY), devices);
        var body = device.Add(new Body2D { Kind = BodyKind.Static });
        // Four devices keep the full 1.3 width, while six shrink to 5.8 / 6 * 0.92, about 0.89.
        var width = UntangleLayout.DeviceWidth(content.Cables.Count);
        device.Add(new WorldPicture { Picture = "cable/" + cableEntry.Device, Size = new Vector2(width, width) });
        var light = view.CreateObject("Light", device.Transform.Position + new Vector2(0, -0.42f), device);
        light.Add(new WorldBox { Size = new Vector2(0.34f, 0.12f), Color = color, Corner = 0.06f });

        // A resting plug stands at y = 3.2, above its slot at 2.55, so a ray cast down from a
        // lifted plug meets the plug first and the slot counts as taken.
        var plug = view.CreateObject("Plug" + i, new Vector2(UntangleLayout.SlotX(cableEntry.Slot, content.Slots), UntangleLayout.RowY), plugs);
        plug.Tag = CableTags.Pin;
        plug.Add(new BoxShape { Size = size, IsTrigger = true });
        plug.Add(new WorldPicture { Picture = "plug/plug", Size = size });
        var band = view.CreateObject("Band", plug.Transform.Position + new Vector2(0, -0.06f), plug);
        band.Add(new WorldBox { Size = new Vector2(size.X * 0.72f, 0.12f), Color = color, Corner = 0.05f });
        // A child of the plug, so the rope end fixed to it follows each lift and slide.
        var tail = view.CreateObject("Tail", plug.Transform.Position + UntangleLayout.PlugTail, plug);
        var mover = plug.Add(new RowPlug());
        mover.Lifted += judge.Lift;
        mover.Landed += judge.Drop;

        var inlet = device.Transform.Position + UntangleLayout.DeviceInlet;
        // Names must differ between cables: CableContacts compares them to choose which of a pair
        // reports, and with equal names neither would.
        var cable = view.CreateObject("Cable" + i, tail.Transform.Position, cables);
        cable.Add(new Rope
        {
            FixedEnd = tail,
            End = body,
            EndOffset = UntangleLayout.DeviceInlet,
            Length = UntangleLayout.CableLength(inlet),
            Segments = 28,
            Thickness = 0.14f,
            LinkDamping = 4,
            Collides = false,
        });
        // Wider than the coloured line by 0.07, which leaves a dark edge of 0.035 on each side.
        cable.Add(new RopeLine { Color = Outline, Thickness = 0.2f });
        cable.Add(new RopeLine { Color = color, Thickness = 0.13f });
        cable.Add(new CableContacts { UntangleJudge = judge });
    }

    /// <summary>The win panel of the row: a card over the cables, hidden until no cable touches another.</summary>
    private static GameObject Banner(Runtime rt, GameObject root)
    {
        var banner = UiKit.Box(rt, "WinBanner", root, Anchor.Center, V(0, -40), V(460, 150));
        UiKit.Paint(banner, new Rgba(255, 255, 255, 245), 36);
        UiKit.TextFill(rt, "Caption", banner, Untangled, 60, Palette.Success, bold: true);
        banner.AddComponent<PopIn>();
        FramePanels.Sparkles(rt, banner).SetActive(true);
        return banner;
    }
}
