/*
 * Runs a SaveNotice over a settings store whose backend fails until told otherwise. The strip must
 * stay hidden while nothing has failed, name the full disk once a save throws, and hide again
 * after a save succeeds.
 */
using Henji.Engine.Core;
using Henji.Engine.Logging;
using Henji.Engine.Settings;
using Henji.Game.Boot;

namespace Henji.Game.Tests.Boot;

public sealed class SaveNoticeTests
{
    [Fact]
    public void ThePlayerIsToldWhileProgressCannotBeSavedAndWhy()
    {
        var log = new Log();
        var backend = new FlakyBackend();
        using var rt = new Runtime(new SettingsStore(backend, log), log);
        var notice = SaveNotice.Build(rt);
        rt.Frame(0.016f);
        Assert.False(notice.Strip!.ActiveSelf);

        rt.Settings.SetInt("CRNT_STAGE_ID", 3);
        rt.Frame(0.016f);
        rt.Frame(0.016f);
        Assert.True(notice.Strip.ActiveSelf);
        Assert.Equal("進行状況を保存できません：ディスクがいっぱいです", notice.Text!.Text);

        backend.Healed = true;
        // 200 frames of 0.016 s step 3.2 s. No setting changes meanwhile, so the store itself must
        // retry the pending value.
        for (var i = 0; i < 200; i++)
        {
            rt.Frame(0.016f);
        }

        Assert.False(notice.Strip.ActiveSelf);
        Assert.Equal(3, backend.Saved!.Ints["CRNT_STAGE_ID"]);
    }

    private sealed class FlakyBackend : ISettingsBackend
    {
        public bool Healed { get; set; }

        public SettingsData? Saved { get; private set; }

        public SettingsData Load() => new();

        public void Save(SettingsData data)
        {
            if (!Healed)
            {
                throw new IOException("No space left on device", 28);
            }

            // Keeps a copy, so later changes to the live data cannot alter what the test reads.
            Saved = data.Copy();
        }
    }
}
