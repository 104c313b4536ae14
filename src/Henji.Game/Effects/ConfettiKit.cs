using Henji.Engine.Core;
using Henji.Engine.UI;
using static Henji.Game.Ui.UiKit;

namespace Henji.Game.Effects;

/// <summary>Puts both confetti spawners on a celebration panel: each time the panel shows, paper falls over it.</summary>
public static class ConfettiKit
{
    /// <summary>Where the row of flying pieces starts, in their own units: just above the canvas's top edge.</summary>
    public const float RowHeight = 920;

    public static GameObject Attach(Runtime rt, GameObject panel, int seed = 1)
    {
        var layer = Fill(rt, "Confetti", panel);

        var kami = Box(rt, "Kami", layer, V(0.5f, 0.5f), V(0.5f, 0.5f), V(0, 0), V(26, 15));
        kami.AddComponent<PaperImage>();
        kami.AddComponent<Kami>();
        rt.MakeTemplate(kami);

        var kami3D = Box(rt, "Kami3D", layer, V(0.5f, 0.5f), V(0.5f, 0.5f), V(0, 0), V(30, 18));
        kami3D.AddComponent<PaperImage>();
        kami3D.AddComponent<Kami3D>().LocalPosition = new System.Numerics.Vector2(0, RowHeight);
        rt.MakeTemplate(kami3D);

        var falling = layer.AddComponent<ConfettiManager>();
        falling.Kami = kami;
        falling.Canvas = layer;
        falling.Seed = seed;
        var flying = layer.AddComponent<ConfettiManagerSolid>();
        flying.Kami3D = kami3D;
        flying.Seed = seed + 1;
        return layer;
    }
}
