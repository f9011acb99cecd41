/*
 * Checks which haptic kind each vibration call plays, that the user's switch silences it, and how
 * a timed series of pulses behaves when vibration or game time stops. A recording player is handed
 * to the hub and notes each pulse with the game time at which it came, so tests compare kinds,
 * counts and spacing. Most tests seed the profile, start the hub and only then call Vibration,
 * which reaches the player through the hub.
 */
using PilePick.Profile;
using PilePick.Services;

namespace PilePick.Tests.Services;

public class HapticsTests : HubFixture
{
    private readonly RecordingHaptics haptics;

    public HapticsTests()
    {
        SeedReturningProfile();
        // The delegate reads the game clock at each pulse, not once at construction.
        haptics = new RecordingHaptics(() => Engine.Time.Time);
    }

    private void StartRecording() => StartHub(h => h.haptics = haptics);

    private List<HapticKind> Kinds => haptics.Played.Select(p => p.kind).ToList();

    [Theory]
    [InlineData(0, HapticKind.Default)]
    [InlineData(1, HapticKind.Vibrate)]
    [InlineData(2, HapticKind.Selection)]
    [InlineData(3, HapticKind.Success)]
    [InlineData(4, HapticKind.Warning)]
    [InlineData(5, HapticKind.Failure)]
    [InlineData(6, HapticKind.LightImpact)]
    [InlineData(7, HapticKind.MediumImpact)]
    [InlineData(8, HapticKind.HeavyImpact)]
    public void EachTypePlaysItsKindOnlyWhileVibrationIsOn(int type, HapticKind kind)
    {
        StartRecording();

        Vibration.PlayShakeType(type);
        UserData.CloseShake();
        Vibration.PlayShakeType(type);

        // Of the two calls only the one made before the switch went off may be recorded.
        Assert.Equal([kind], Kinds);
    }

    /// <summary>
    /// Types 0 to 8 are known, so these are the nearest values outside on either side.
    /// </summary>
    [Theory]
    [InlineData(9)]
    [InlineData(-1)]
    public void AnUnknownTypeDoesNothing(int type)
    {
        StartRecording();

        Vibration.PlayShakeType(type);

        Assert.Empty(haptics.Played);
    }

    public static TheoryData<string, HapticKind> KindOperations() => new()
    {
        { nameof(Vibration.PlayShake_Default), HapticKind.Default },
        { nameof(Vibration.PlayShake_Vibrate), HapticKind.Vibrate },
        { nameof(Vibration.PlayShake_Selection), HapticKind.Selection },
        { nameof(Vibration.PlayShake_Success), HapticKind.Success },
        { nameof(Vibration.PlayShake_Warning), HapticKind.Warning },
        { nameof(Vibration.PlayShake_Failure), HapticKind.Failure },
        { nameof(Vibration.PlayShake_LightImpact), HapticKind.LightImpact },
        { nameof(Vibration.PlayShake_MediumImpact), HapticKind.MediumImpact },
        { nameof(Vibration.PlayShake_HeavyImpact), HapticKind.HeavyImpact },
    };

    [Theory]
    [MemberData(nameof(KindOperations))]
    public void EachKindOperationObeysTheSwitch(string operation, HapticKind kind)
    {
        StartRecording();
        // The operations are found by name and invoked without a target or arguments, so each must
        // stay public, static and parameterless, with no overloads.
        var call = typeof(Vibration).GetMethod(operation)!;

        call.Invoke(null, null);
        UserData.CloseShake();
        call.Invoke(null, null);

        Assert.Equal([kind], Kinds);
    }

    [Fact]
    public void ASeriesPulsesAtOnceAndThenEveryHalfSecond()
    {
        StartRecording();
        float start = Engine.Time.Time;

        Vibration.OnPlayShake_Init(3);
        // Three pulses need about one second; the rest of the time would reveal a fourth.
        RunFor(2f);

        Assert.Equal(3, haptics.Played.Count);
        Assert.All(haptics.Played, p => Assert.Equal(HapticKind.Default, p.kind));
        var times = haptics.Played.Select(p => p.time - start).ToArray();
        // The first pulse comes within the call itself, before any frame moves game time on.
        Assert.Equal(0f, times[0]);
        // A pulse can only fall on a frame, so it may come slightly after the half second but not
        // before it.
        Assert.InRange(times[1], 0.5f, 0.55f);
        Assert.InRange(times[2] - times[1], 0.5f, 0.55f);
        Assert.False(Hub!.isShake);
    }

    [Fact]
    public void NoSeriesStartsWhileVibrationIsOff()
    {
        UserData.CloseShake();
        StartRecording();

        Vibration.OnPlayShake_Init(3);
        RunFor(2f);

        Assert.Empty(haptics.Played);
    }

    [Fact]
    public void SwitchingVibrationOffHoldsASeriesAndOnAgainFinishesIt()
    {
        StartRecording();
        Vibration.OnPlayShake_Init(3);

        UserData.CloseShake();
        RunFor(3f);
        // Three seconds would have been enough for the whole series, so only the switch is holding
        // the other two pulses back.
        Assert.Single(haptics.Played);

        UserData.OpenShake();
        RunFor(2f);
        // The two held pulses are still owed and come once the switch is on again.
        Assert.Equal(3, haptics.Played.Count);
    }

    [Fact]
    public void ASeriesWaitsWhileGameTimeIsFrozen()
    {
        StartRecording();
        Vibration.OnPlayShake_Init(2);

        Sounds.IsPauseSound_True();
        RunFor(2f);
        // The first pulse came at once; the second waits for half a second of game time, which
        // does not pass while frozen.
        Assert.Single(haptics.Played);

        Sounds.IsPauseSound_False();
        RunFor(1f);
        Assert.Equal(2, haptics.Played.Count);
    }

    [Fact]
    public void WithoutAnInjectedPlayerTheMainCameraShakes()
    {
        var hub = StartHub();

        Assert.IsType<ScreenShake>(hub.haptics);
        // The default player must sit on the camera object itself, not on one of its own.
        Assert.Same(CameraObject, ((ScreenShake)hub.haptics!).GameObject);
    }
}
