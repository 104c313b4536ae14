/*
 * Turns a level's list of pieces into game objects in one pass over the layout data, driven by
 * `Build`. Fixed and moving obstacles, trays, keys and doors are placed first, and the remaining
 * pieces follow in layout order. That order matters, because pieces talk through fields: a phone,
 * strip, car or arm leaves its rig and cable anchor behind, a cable piece leaves a length, and the
 * next plug piece picks all of these up. `Place` picks the builder for each piece, and most
 * builders go through `Rt` for naming and `Trigger` for tag, body and touch shape. Behaviour comes
 * from the components attached along the way.
 */
using System.Numerics;
using Henji.Engine.Anim;
using Henji.Engine.Core;
using Henji.Engine.Physics;
using Henji.Engine.UI;
using Henji.Engine.World;
using Henji.Game.Minigames.Plugs.Arm;
using Henji.Game.Minigames.Plugs.Art;
using Henji.Game.Minigames.Plugs.Cable;
using Henji.Game.Minigames.Plugs.Car;
using Henji.Game.Minigames.Plugs.Coins;
using Henji.Game.Minigames.Plugs.Levels;

namespace Henji.Game.Minigames.Plugs;

/// <summary>
/// Builds a plug level's world from its layout: the table, phones on cables with their plugs,
/// ports, doors and keys, chargers in the way, sliders, the car, the arm machine and the coins.
/// Everything that moves has a kinematic body; everything that only reports touches is a trigger.
/// </summary>
public sealed class PlugWorld
{
    /// <summary>
    /// Height of the table picture's upper edge. The picture is 4 tall and centred 2 below this
    /// value, at -7.8, so its top comes out at -5.8.
    /// </summary>
    public const float TableTop = -5.8f;

    public const float CableDamping = 1.5f;

    private readonly WorldView view;
    private readonly PlugLevel level;
    /// <summary>
    /// Parents shared by doors and keys of the same name, created on first use by `Group`.
    /// </summary>
    private readonly Dictionary<string, GameObject> groups = [];
    /// <summary>
    /// Trays by piece name, filled during the first pass so that ports in the second pass can be
    /// mounted on them.
    /// </summary>
    private readonly Dictionary<string, GameObject> sliders = [];
    private readonly List<GameObject> plugs = [];
    /// <summary>
    /// The rig waiting for its plug. Phone, strip, car and arm set it, and `Plug` clears it, so
    /// each plug piece needs a rig piece of its own before it.
    /// </summary>
    private GameObject? owner;
    /// <summary>
    /// Where the next cable is fastened. It is replaced by each new rig and, unlike `owner`, is not
    /// cleared after a plug.
    /// </summary>
    private GameObject? anchor;
    /// <summary>
    /// Length for the plugs that follow. It stays in force until another cable piece changes it, so
    /// several plugs may share one value; a plug placed before any cable piece gets 0.
    /// </summary>
    private float cableLength;
    /// <summary>
    /// Parent for a display phone. It stays null until a button piece is placed, so the button has
    /// to come before the display in the layout for the two to share a stand.
    /// </summary>
    private GameObject? buttonStand;
    private GameObject? coins;
    /// <summary>
    /// The phones of the latest strip, held only until the next plug takes them over.
    /// </summary>
    private GameObject? stripPhones;
    private CarController? car;
    /// <summary>
    /// Running number added to names by `Rt`. It is shared by all kinds of object, so a level may
    /// hold "Phone3" and "Cable5" but no two objects from `Rt` with the same number.
    /// </summary>
    private int count;

    private PlugWorld(WorldView view, PlugLevel level)
    {
        this.view = view;
        this.level = level;
    }

    /// <summary>The plugs the player drags, in layout order.</summary>
    public IReadOnlyList<GameObject> Plugs => plugs;

    /// <summary>The first phone's screen panel (shown when the phone is tapped).</summary>
    public GameObject? ScreenPanel { get; private set; }

    /// <summary>
    /// Works in two passes because a port may name a slider as its carrier, and that tray has to be
    /// in `sliders` by then, wherever the layout lists it. The two filters must stay exact
    /// opposites: a kind named in only one of them would be built twice or not at all. A new kind
    /// named in neither lands in the second pass.
    /// </summary>
    public static PlugWorld Build(WorldView view, PlugLevel level)
    {
        var world = new PlugWorld(view, level);
        world.Table();
        foreach (var piece in level.Pieces.Where(p => p.What is "wall" or "key" or "slider" or "block" or "drift" or "door"))
        {
            world.Place(piece);
        }

        foreach (var piece in level.Pieces.Where(p => p.What is not ("wall" or "key" or "slider" or "block" or "drift" or "door")))
        {
            world.Place(piece);
        }

        return world;
    }

    /// <summary>
    /// The number goes after the name, so the start of the name stays readable to code; `Plug`
    /// relies on this to recognise its rig.
    /// </summary>
    private GameObject Rt(string name, Vector2 at, GameObject? parent = null) => view.CreateObject(name + count++, at, parent);

    private Runtime Runtime => view.Runtime;

    private void Table()
    {
        // The table is only a picture: cables hang down over its front instead of lying on it, since
        // links resting on a solid shape never quite fall asleep and the level would never be still.
        var table = view.CreateObject("Table", new Vector2(0, TableTop - 2));
        table.Add(new PlugArt { Look = Look.Table, Size = new Vector2(12, 4) });
    }

    /// <summary>
    /// Builds one piece by its kind; a kind without a case is passed over silently. The extra
    /// numbers are read by position, so a piece with too few of them throws while the level is
    /// being built.
    /// </summary>
    private void Place(LevelPiece p)
    {
        // A cable piece carries only a length, so fewer than two numbers is a normal case and the
        // position falls back to zero, which that case never reads.
        var at = p.Numbers.Length >= 2 ? new Vector2(p.X, p.Y) : Vector2.Zero;
        switch (p.What)
        {
            case "phone":
                Phone(at);
                break;
            case "strip":
                Strip(at, (int)p.Numbers[2]);
                break;
            case "car":
                CarRig(at);
                break;
            case "arm":
                ArmMachine(at, p.Numbers[2], p.Numbers[3]);
                break;
            case "cable":
                cableLength = p.X;
                break;
            case "plug":
                Plug(at);
                break;
            case "port":
            case "socket":
                // An empty `On` means a port that stands still. A name that no slider has throws
                // here, since the dictionary is indexed directly.
                Port(at, p.What == "port" ? PlugTags.Port : "socket", p.On.Length > 0 ? sliders[p.On] : null);
                break;
            case "door":
                Door(p, at);
                break;
            case "key":
                Key(p, at);
                break;
            case "block":
                // `Add` returns the component and not the object, so the picture on the next line
                // reaches the object through `Last`.
                Trigger(Rt("AddOnCharger", at), PlugTags.AddOnCharger, Size(p), null).Add(new AddOnChargerController());
                Last.Add(new PlugArt { Look = Look.Charger, Size = Size(p) });
                break;
            case "drift":
                Drift(p, at);
                break;
            case "slider":
                Slider(p, at);
                break;
            case "goal":
                Goal = Rt("Goal", at);
                // The car and the goal may come in either order: a goal placed later is handed to
                // the car here, and a goal placed earlier is read by `CarRig`.
                if (car != null)
                {
                    car.Target = Goal;
                }

                break;
            case "button":
                Button(at);
                break;
            case "display":
                Shelf(at);
                Display(Rt("Display", at, buttonStand), PlugLayout.PhoneSize);
                break;
            case "item":
                Item(at);
                break;
            case "wall":
                Trigger(Rt("Wall", at), PlugTags.Obstacle, Size(p), null);
                Last.Add(new PlugArt { Look = Look.Wall, Size = Size(p) });
                break;
            case "coin":
                Coin(p, at);
                break;
        }
    }

    public GameObject? Goal { get; private set; }

    /// <summary>
    /// The object most recently passed through `Trigger`. Read it straight after that call, since
    /// any further `Trigger` replaces it; it is null before the first one.
    /// </summary>
    private GameObject Last { get; set; } = null!;

    /// <summary>
    /// Width and height are the third and fourth numbers, after the position.
    /// </summary>
    private static Vector2 Size(LevelPiece p) => new(p.Numbers[2], p.Numbers[3]);

    /// <summary>
    /// Gives the object its tag and a trigger box, and a gravity-free body only when `kind` is set.
    /// Pass null for things that stay put or are carried by a parent. Only shapes made with
    /// `pointer` are pointer targets, so walls and ports leave presses to the plugs and phones.
    /// </summary>
    private GameObject Trigger(GameObject o, string tag, Vector2 size, BodyKind? kind, bool pointer = false)
    {
        o.Tag = tag;
        if (kind != null)
        {
            o.Add(new Body2D { Kind = kind.Value, UseGravity = false });
        }

        o.Add(new BoxShape { Size = size, IsTrigger = true, PointerTarget = pointer });
        Last = o;
        return o;
    }

    /// <summary>
    /// The cable is fastened at the middle of the phone's lower edge, half a phone height below its
    /// centre. `owner` must be set before `Anchor`, which uses it as the default parent.
    /// </summary>
    private void Phone(Vector2 at)
    {
        owner = Rt("PhoneRig", at);
        var body = Rt("Phone", at, owner);
        Trigger(body, "phone-body", PlugLayout.PhoneSize, null, pointer: true).Add(new TurnOnPhone());
        Display(body, PlugLayout.PhoneSize);
        Anchor(at + new Vector2(0, -PlugLayout.PhoneSize.Y / 2));
    }

    /// <summary>The phone's picture, its screen panel and its battery display, on <paramref name="phone"/>.</summary>
    private void Display(GameObject phone, Vector2 size)
    {
        var at = phone.Transform.Position;
        phone.Add(new PlugArt { Look = Look.Picture, Picture = "plug/phone", Size = size });
        var screen = Rt("ScreenPanel", at, phone);
        screen.Add(new PlugArt { Look = Look.Picture, Picture = "wallpaper/2", Size = new Vector2(size.X * 0.86f, size.Y * 0.8f) });
        screen.SetActive(false);
        // Only the first display built in a level is kept, so on a strip this is the leftmost
        // phone's panel.
        ScreenPanel ??= screen;
        var bar = new Vector2(size.X * 0.6f, size.X * 0.3f);
        var emptyBar = Rt("EmptyBar", at + new Vector2(0, 0.15f), phone);
        emptyBar.Add(new PlugArt { Look = Look.Picture, Picture = "plug/battery-empty", Size = bar });
        var fullBar = Rt("FullBar", at + new Vector2(0, 0.15f), phone);
        fullBar.Add(new PlugArt { Look = Look.Picture, Picture = "plug/battery-full", Size = bar });
        var emptyText = Rt("EmptyText", at + new Vector2(0, -0.35f), phone);
        emptyText.Add(new PlugArt { Look = Look.Caption, Text = "0%", Size = new Vector2(1, 0.3f), Tint = Rgba.Hex(0xFF7A7A) });
        var fullText = Rt("FullText", at + new Vector2(0, -0.35f), phone);
        fullText.Add(new PlugArt { Look = Look.Caption, Text = "100%", Size = new Vector2(1, 0.3f), Tint = Rgba.Hex(0x3DDC84) });
        var controller = new PhoneController { EmptyBar = emptyBar, FullBar = fullBar, EmptyText = emptyText, FullText = fullText, BatteryBar = emptyBar };
        controller.EmptyOn();
        phone.Add(controller);
    }

    /// <summary>
    /// Sets the phones side by side on the strip, all under one holder object, so that a single
    /// plug can later be given the whole set.
    /// </summary>
    private void Strip(Vector2 at, int phones)
    {
        owner = Rt("StripRig", at);
        var width = PlugLayout.StripWidth(phones);
        var strip = Rt("Strip", at, owner);
        Trigger(strip, "strip", new Vector2(width, PlugLayout.StripHeight), null);
        strip.Add(new PlugArt { Look = Look.Strip, Size = new Vector2(width, PlugLayout.StripHeight) });
        var holder = Rt("Phones", at, owner);
        for (var i = 0; i < phones; i++)
        {
            // Counts from the strip's left edge: a margin of 0.4, then the middle of slot `i`. The
            // first phone thus sits half a pitch past the margin and the second one and a half.
            var x = at.X - (width / 2) + 0.4f + (PlugLayout.StripPitch * (i + 0.5f));
            // The phones are drawn at 0.8 of full size, so 0.4 of the full height is half of
            // theirs and their lower edges meet the strip's top.
            var phone = Rt("Phone", new Vector2(x, at.Y + (PlugLayout.StripHeight / 2) + (PlugLayout.PhoneSize.Y * 0.4f)), holder);
            Trigger(phone, "phone-body", PlugLayout.PhoneSize * 0.8f, null, pointer: true).Add(new TurnOnPhone());
            Display(phone, PlugLayout.PhoneSize * 0.8f);
        }

        stripPhones = holder;
        Anchor(at + new Vector2(0, -PlugLayout.StripHeight / 2));
    }

    private void CarRig(Vector2 at)
    {
        owner = Rt("CarRig", at);
        var car = Rt("Car", at, owner);
        Trigger(car, PlugTags.Car, PlugLayout.CarSize, BodyKind.Kinematic);
        car.Add(new PlugArt { Look = Look.Picture, Picture = "plug/car", Size = PlugLayout.CarSize });
        // The local `car` is the moving object and the field is its controller, hence `this`.
        // `Goal` may still be null here; the goal piece then fills it in.
        this.car = owner.Add(new CarController { CarObject = car, Target = Goal });
        // Fastened to the car's left edge and parented to the car rather than to the rig, so that
        // the cable's fixed end travels with the car.
        Anchor(at + new Vector2(-PlugLayout.CarSize.X / 2, 0), car);
    }

    /// <summary>
    /// The hand is a child of the turned boom, so moving it along its local x axis stretches the
    /// arm in the direction of `angle`.
    /// </summary>
    private void ArmMachine(Vector2 at, float angle, float reach)
    {
        owner = Rt("ArmMachine", at);
        var animator = owner.AddComponent<Animator>();
        owner.Add(new ArmMachineHandController { Animator = animator });
        var boom = Rt("Boom", at, owner);
        boom.Transform.LocalRotationDegrees = angle;
        var hand = Rt("Hand", at, boom);
        // The world position given at creation is replaced by a local one, 0.9 out along the boom.
        // `ArmReach.Home` below repeats this number, so change both together.
        hand.Transform.LocalPosition = new Vector2(0.9f, 0);
        // Coin levels get a taller touch box, 1.4 instead of 0.8, while the claw's picture stays
        // the same size.
        Trigger(hand, PlugTags.ArmMachine, level.KindName == "coins" ? new Vector2(0.8f, 1.4f) : new Vector2(0.7f, 0.8f), BodyKind.Kinematic);
        hand.Add(new Arm.Arm { Parent = owner });
        hand.Add(new PlugArt { Look = Look.Picture, Picture = "plug/claw", Size = new Vector2(0.8f, 0.8f) });
        boom.Add(new PlugArt { Look = Look.Boom, Size = new Vector2(0, PlugLayout.ArmWidth), Reach = hand });
        owner.Add(new ArmReach { Animator = animator, End = hand, Reach = reach, Home = 0.9f });
        var box = Rt("Base", at, owner);
        box.Add(new PlugArt { Look = Look.Picture, Picture = "plug/arm", Size = PlugLayout.ArmBaseSize });
        Anchor(at + new Vector2(0, -PlugLayout.ArmBaseSize.Y / 2));
    }

    private void Anchor(Vector2 at, GameObject? parent = null) => anchor = Rt("CableEnd", at, parent ?? owner);

    /// <summary>
    /// Joins the waiting rig, anchor and cable length into a rope with a draggable plug on its end.
    /// It fails on a null rig if no phone, strip, car or arm came since the last plug.
    /// </summary>
    private void Plug(Vector2 at)
    {
        var rig = owner!;
        // The rig's kind is read from its name, for example "CarRig7", so renaming a rig in its
        // builder changes the tag here. Phones and strips both fall through to the pin tag.
        var tag = rig.Name.StartsWith("CarRig", StringComparison.Ordinal) ? PlugTags.CarPlug
            : rig.Name.StartsWith("ArmMachine", StringComparison.Ordinal) ? PlugTags.ArmMachine : PlugTags.Pin;
        var cable = Rt("Cable", at, rig);
        var plug = Rt("Plug", at, rig);
        Trigger(plug, tag, PlugLayout.PlugSize, BodyKind.Kinematic, pointer: true);
        plug.Add(new PlugArt { Look = Look.Picture, Picture = "plug/plug", Size = PlugLayout.PlugSize + new Vector2(0, 0.1f) });
        // The rope has three segments per unit of length, kept between 12 and 40: length 3 would
        // give 9 and is raised to 12, 5 gives 15, and 14 would give 42 and is cut to 40. It meets
        // the plug at the middle of its lower edge.
        var rope = cable.Add(new Rope
        {
            FixedEnd = anchor,
            End = plug.GetComponent<Body2D>(),
            EndOffset = new Vector2(0, -PlugLayout.PlugSize.Y / 2),
            Length = cableLength,
            Segments = Math.Clamp((int)(cableLength * 3), 12, 40),
            Thickness = 0.1f,

            // Damped enough to swing a moment and lie still, so that a level at rest lets the host sleep.
            LinkDamping = CableDamping,
        });
        cable.Add(new PlugArt { Look = Look.Cable });
        plug.Add(new PlugMover { CableStart = anchor, Rope = rope });
        if (stripPhones != null)
        {
            // The strip's volume is its plug's: every phone on it turns full when the plug meets a port.
            plug.Add(new MultiPlugController { MyChild = stripPhones });
            // Cleared so that a later plug in the same level does not also take charge of this
            // strip's phones.
            stripPhones = null;
        }

        plugs.Add(plug);
        owner = null;
    }

    /// <summary>
    /// With a carrier, the port becomes the tray's child and rides along with it; it has no body of
    /// its own. The glow is created switched off.
    /// </summary>
    private void Port(Vector2 at, string tag, GameObject? carrier)
    {
        var port = Rt(tag == PlugTags.Port ? "Port" : "Socket", at, carrier);
        Trigger(port, tag, PlugLayout.PortSize, null);

        // A machine's socket wears the machine's colour, so that it does not pass for a phone's charger.
        var tint = tag == PlugTags.Port ? Rgba.White : level.KindName == "car" ? Rgba.Hex(0xB8DCFF) : Rgba.Hex(0xFFD49A);
        port.Add(new PlugArt { Look = Look.Picture, Picture = "plug/port", Size = PlugLayout.PortSize, Tint = tint });
        port.Add(new Detector());
        var seated = Rt("Seated", at, port);
        seated.Add(new PlugArt { Look = Look.Picture, Picture = "plug/glow", Size = PlugLayout.PortSize * 1.5f });
        seated.SetActive(false);
    }

    /// <summary>
    /// Doors and keys of one name end up under the same parent, whichever is placed first. This
    /// shared parent is the only link made here between a key and its doors.
    /// </summary>
    private GameObject Group(string name)
    {
        if (!groups.TryGetValue(name, out var g))
        {
            g = view.CreateObject("Gates" + name, Vector2.Zero);
            groups[name] = g;
        }

        return g;
    }

    /// <summary>
    /// Needs six numbers: position, size, then the x and y of the door's offset. The speed is read
    /// from the seventh.
    /// </summary>
    private void Door(LevelPiece p, Vector2 at)
    {
        var door = Trigger(Rt("Door", at, Group(p.Name)), PlugTags.Door, Size(p), BodyKind.Kinematic);
        door.Add(new DoorController { Offset = new Vector2(p.Numbers[4], p.Numbers[5]), Speed = p.At(6, 2) });
        door.Add(new PlugArt { Look = Look.Gate, Size = Size(p) });
    }

    private void Key(LevelPiece p, Vector2 at)
    {
        var key = Trigger(Rt("Key", at, Group(p.Name)), "key", Size(p), null);
        key.Add(new DoorKey());
        key.Add(new PlugArt { Look = Look.KeySlot, Size = Size(p) });
    }

    private void Drift(LevelPiece p, Vector2 at)
    {
        // In arm and coin levels a drifting piece counts as an obstacle and looks like a wall; in
        // other levels it is tagged and drawn as a charger. The picture below follows the tag, so
        // the two cannot disagree.
        var tag = level.KindName is "arm" or "coins" ? PlugTags.Obstacle : PlugTags.AddOnCharger;
        var drift = Trigger(Rt("Drift", at), tag, Size(p), BodyKind.Kinematic);
        drift.Add(new MoveLeft { Offset = new Vector2(p.Numbers[4], p.Numbers[5]), Speed = p.At(6, 2) });
        drift.Add(new PlugArt { Look = tag == PlugTags.Obstacle ? Look.Wall : Look.Charger, Size = Size(p) });
    }

    /// <summary>
    /// A tray moves with the same controller as a door. It is recorded by name for ports to mount
    /// on; if two sliders share a name, the later one takes the entry.
    /// </summary>
    private void Slider(LevelPiece p, Vector2 at)
    {
        var tray = Trigger(Rt("Slider", at), "tray", Size(p), BodyKind.Kinematic);
        tray.Add(new DoorController { Offset = new Vector2(p.Numbers[4], p.Numbers[5]), Speed = p.At(6, 2) });
        tray.Add(new PlugArt { Look = Look.Tray, Size = Size(p) });
        sliders[p.Name] = tray;
    }

    private void Button(Vector2 at)
    {
        buttonStand = Rt("ButtonStand", at);
        var button = Trigger(Rt("Button", at, buttonStand), "button", PlugLayout.ButtonSize, null);
        button.Add(new PressButtonController());
        // The picture is square, using the button's width both ways, whatever the height of the
        // touch box.
        button.Add(new PlugArt { Look = Look.Picture, Picture = "plug/button", Size = new Vector2(PlugLayout.ButtonSize.X, PlugLayout.ButtonSize.X) });
    }

    /// <summary>A shelf on the wall under a phone that stands on no table.</summary>
    private void Shelf(Vector2 phone) =>
        Rt("Shelf", phone - new Vector2(0, (PlugLayout.PhoneSize.Y / 2) + 0.1f)).Add(new PlugArt { Look = Look.Wall, Size = new Vector2(1.9f, 0.2f) });

    /// <summary>
    /// A phone that is moved as a whole, unlike the one in `Phone`: it has a kinematic body and no
    /// cable, and its pin is a child that goes with it.
    /// </summary>
    private void Item(Vector2 at)
    {
        Shelf(at);
        var item = Trigger(Rt("Item", at), PlugTags.Phone, PlugLayout.PhoneSize, BodyKind.Kinematic);
        Display(item, PlugLayout.PhoneSize);
        // The pin is 0.3 tall and centred 0.15 above the phone, so its lower edge just touches the
        // phone's top.
        var pin = Rt("Pin", at + new Vector2(0, (PlugLayout.PhoneSize.Y / 2) + 0.15f), item);
        Trigger(pin, PlugTags.Pin, new Vector2(0.3f, 0.3f), null);
    }

    /// <summary>
    /// Sets up its tag, body and shape by hand because `Trigger` makes only boxes and a coin needs
    /// a circle. The third number is its rotation.
    /// </summary>
    private void Coin(LevelPiece p, Vector2 at)
    {
        // The manager is created with the first coin, so a level without coins has none.
        coins ??= CoinParent();
        var coin = Rt("Coin", at, coins);
        coin.Transform.LocalRotationDegrees = p.Numbers[2];
        coin.Tag = "coin";
        coin.Add(new Body2D { Kind = BodyKind.Kinematic, UseGravity = false });
        coin.Add(new CircleShape { Radius = PlugLayout.CoinRadius, IsTrigger = true, PointerTarget = false });
        coin.Add(new CoinController { Speed = p.At(3, 1) });
        coin.Add(new PlugArt { Look = Look.Picture, Picture = "plug/coin", Size = new Vector2(PlugLayout.CoinRadius * 2, PlugLayout.CoinRadius * 2) });
    }

    private GameObject CoinParent()
    {
        var parent = view.CreateObject("CoinManager", Vector2.Zero);
        parent.AddComponent<CoinManager>();
        return parent;
    }
}
