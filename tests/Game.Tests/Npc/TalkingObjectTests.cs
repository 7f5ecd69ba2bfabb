/*
 * Checks when an NPC's voice speaks and how long it then keeps quiet. Voice builds a TalkingObject
 * with one phrase and a fixed random roll, so the outcome of the draw is chosen by the test. An
 * AudioSystem with a recording backend notes the name of each clip started, which shows what was
 * said without any sound device.
 */
using Engine.Audio;
using Engine.Core;
using Game.Enemy;
using Game.Frame;
using Game.Tests.Frame;

namespace Game.Tests.Npc;

public sealed class TalkingObjectTests : EngineFixture
{
    private readonly StartedClips started = new();
    /// <summary>
    /// 300 samples at 100 per second last 3 seconds, the unit behind the quiet times below.
    /// </summary>
    private readonly AudioClip threeSeconds = new("Hey", new float[300], 100);

    public TalkingObjectTests() => GameLoop.AddSystem(new AudioSystem(started));

    [Theory]
    [InlineData(0.5f, 0.5f, true, 6f)]
    [InlineData(0.5f, 0.7f, false, 3f)]
    [InlineData(0f, 0f, true, 6f)]
    public void SpokenPhraseKeepsTheNpcQuietForTwoClipLengthsAndASilentDrawForOne(
        float chance, float roll, bool spoken, float quietFor)
    {
        var voice = Voice(new Phrase { Type = PhraseType.Alarm, Clips = [threeSeconds], ChanceToProc = chance }, roll);
        // Moves the clock off zero, so the check can tell a time counted from now from a bare
        // duration.
        HeadlessHost.RunSeconds(1f);
        var now = Time.GameTime;

        voice.TalkPhraseOfType(PhraseType.Alarm);

        Assert.Equal(spoken ? ["Hey"] : [], started.Names);
        Assert.Equal(now + quietFor, voice.nextAvaibleTalkTime, 4);
    }

    [Fact]
    public void NothingIsSaidBeforeTheQuietTimeIsOver()
    {
        var voice = Voice(new Phrase { Type = PhraseType.Attack, Clips = [threeSeconds], ChanceToProc = 1f }, 0f);
        voice.TalkPhraseOfType(PhraseType.Attack);
        HeadlessHost.RunSeconds(5f);

        // Five of the six quiet seconds have passed, so this is refused. The refusal must not
        // extend the wait, as the call at 6.1 seconds succeeds.
        voice.TalkPhraseOfType(PhraseType.Attack);
        Assert.Single(started.Names);

        HeadlessHost.RunSeconds(1.1f);
        voice.TalkPhraseOfType(PhraseType.Attack);
        Assert.Equal(2, started.Names.Count);
    }

    [Theory]
    [InlineData(PhraseType.Greeting, false)]
    [InlineData(PhraseType.RunOut, true)]
    public void MissingPhraseOrClipSaysNothingAndLeavesTheTimeAlone(PhraseType asked, bool emptySlot)
    {
        // Covers two ways to have nothing to say: no phrase of the type asked for, or a phrase
        // whose clip slot is null. Neither may use up quiet time.
        var voice = Voice(new Phrase { Type = PhraseType.RunOut, Clips = emptySlot ? [null] : [threeSeconds], ChanceToProc = 1f }, 0f);

        voice.TalkPhraseOfType(asked);

        Assert.Empty(started.Names);
        Assert.Equal(0f, voice.nextAvaibleTalkTime);
    }

    [Theory]
    [InlineData(BaseNPC.NPCControllerType.Simple, true)]
    [InlineData(BaseNPC.NPCControllerType.Pedestrian, false)]
    [InlineData(BaseNPC.NPCControllerType.None, false)]
    public void GreetingsOnlyFromAnNpcUnderItsQuietWalker(BaseNPC.NPCControllerType type, bool greets)
    {
        new GameObject("Pools").AddComponent<PoolManager>();
        var npc = new GameObject("Npc").AddComponent<BaseNPC>();
        // QuietControllerType keeps its default here, and under it Simple allows greetings while
        // Pedestrian doesn't.
        npc.Controllers =
        [
            new NPCControllerLink { ControllerType = BaseNPC.NPCControllerType.Simple, Controller = ControllerTemplate("Walker") },
            new NPCControllerLink { ControllerType = BaseNPC.NPCControllerType.Pedestrian, Controller = ControllerTemplate("Pedestrian") },
        ];
        var voice = new GameObject("Voice").AddComponent<TalkingObject>();
        voice.Transform.SetParent(npc.Transform);
        // None stands for an NPC that was never given a controller, so no change is requested.
        if (type != BaseNPC.NPCControllerType.None)
        {
            npc.ChangeController(type);
        }

        Assert.Equal(greets, voice.IsGreetingAvaible);
    }

    private static BaseControllerNPC ControllerTemplate(string name) =>
        GameObject.CreateTemplate(name).AddComponent<BaseControllerNPC>();

    private static TalkingObject Voice(Phrase phrase, float roll)
    {
        var go = new GameObject("Voice");
        // The source is added first, so it is on the object when the TalkingObject arrives.
        go.AddComponent<AudioSource>();
        var voice = go.AddComponent<TalkingObject>();
        voice.Phrases = [phrase];
        voice.Random = new FixedRoll(roll);
        return voice;
    }

    /// <summary>
    /// Makes the draw predictable: Next picks the first entry, and NextSingle returns the roll to
    /// compare with the phrase's chance.
    /// </summary>
    private sealed class FixedRoll(float roll) : Random
    {
        public override int Next(int maxValue) => 0;

        public override float NextSingle() => roll;
    }

    /// <summary>
    /// Reports itself ready so that clips are started, and records their names in order; the
    /// remaining calls do nothing.
    /// </summary>
    private sealed class StartedClips : IAudioBackend
    {
        public List<string> Names { get; } = [];

        public bool IsReady => true;

        public void Start(int voice, AudioClip clip, float offsetSeconds, bool loop) => Names.Add(clip.Name);

        public void Stop(int voice)
        {
        }

        public void SetPaused(int voice, bool paused)
        {
        }

        public void SetParameters(int voice, float volume, float pitch, float pan)
        {
        }

        public void Seek(int voice, float seconds)
        {
        }

        public void Update()
        {
        }
    }
}
