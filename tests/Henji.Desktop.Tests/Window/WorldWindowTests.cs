namespace Henji.Desktop.Tests.Window;

/// <summary>The world layer in the real window: a cable hanging from a peg, drawn through the camera.</summary>
public sealed class WorldWindowTests
{
    [Fact]
    public void ACableHangsStraightDownFromItsPegWithItsPlug()
    {
        Assert.True(GameProcessRunner.HasDisplay, "the window tests need a display: run them through ./test (Xvfb)");
        using var game = new GameProcessRunner();
        var shot = Path.Combine(game.DataDir, "cable.png");
        using (var session = WindowSession.Start(game, "--screen", "WorldSample", "--screenshot-on-stop", shot))
        {
            // The screen is still once the swinging plug has come to rest.
            session.WaitForScreenStill("WorldSample");
            Assert.Equal(0, session.Finish());
        }

        var s = Screenshot.Load(shot);
        (byte, byte, byte) cable = (0x2B, 0x2F, 0x38);

        // The peg stands at (-0.8, 3.6) in a world 10 units high: canvas (256, 179); the cable is 4.2 units (538 canvas units) long.
        for (var y = 220; y < 640; y += 60)
        {
            Assert.True(s.Share(226, y, 286, y + 20, cable, 30) > 0.1, $"the cable passes below the peg at y {y}");
        }

        Assert.True(s.Share(300, 200, 720, 700, cable, 30) < 0.001, "nothing of the cable swings off to the side");
        Assert.True(s.Share(200, 700, 300, 800, (0xF4, 0xF4, 0xF6), 8) > 0.2, "the plug hangs at the cable's end");
        Assert.True(s.Share(0, 1190, 720, 1260, (0x8A, 0x94, 0xA6), 10) > 0.9, "the floor is drawn along the bottom");
    }
}
