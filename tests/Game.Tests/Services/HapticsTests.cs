using PilePick.Profile;
using PilePick.Services;

namespace PilePick.Tests.Services;

public class HapticsTests : HubFixture
{
    private readonly RecordingHaptics haptics;

    public HapticsTests()
    {
        SeedReturningProfile();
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

        UI_Config.PlayShakeType(type);
        UserData.CloseShake();
        UI_Config.PlayShakeType(type);

        Assert.Equal([kind], Kinds);
    }

    [Theory]
    [InlineData(9)]
    [InlineData(-1)]
    public void AnUnknownTypeDoesNothing(int type)
    {
        StartRecording();

        UI_Config.PlayShakeType(type);

        Assert.Empty(haptics.Played);
    }

    public static TheoryData<string, HapticKind> KindOperations() => new()
    {
        { nameof(UI_Config.PlayShake_Default), HapticKind.Default },
        { nameof(UI_Config.PlayShake_Vibrate), HapticKind.Vibrate },
        { nameof(UI_Config.PlayShake_Selection), HapticKind.Selection },
        { nameof(UI_Config.PlayShake_Success), HapticKind.Success },
        { nameof(UI_Config.PlayShake_Warning), HapticKind.Warning },
        { nameof(UI_Config.PlayShake_Failure), HapticKind.Failure },
        { nameof(UI_Config.PlayShake_LightImpact), HapticKind.LightImpact },
        { nameof(UI_Config.PlayShake_MediumImpact), HapticKind.MediumImpact },
        { nameof(UI_Config.PlayShake_HeavyImpact), HapticKind.HeavyImpact },
    };

    [Theory]
    [MemberData(nameof(KindOperations))]
    public void EachKindOperationObeysTheSwitch(string operation, HapticKind kind)
    {
        StartRecording();
        var call = typeof(UI_Config).GetMethod(operation)!;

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

        UI_Config.OnPlayShake_Init(3);
        RunFor(2f);

        Assert.Equal(3, haptics.Played.Count);
        Assert.All(haptics.Played, p => Assert.Equal(HapticKind.Default, p.kind));
        var times = haptics.Played.Select(p => p.time - start).ToArray();
        Assert.Equal(0f, times[0]);
        Assert.InRange(times[1], 0.5f, 0.55f);
        Assert.InRange(times[2] - times[1], 0.5f, 0.55f);
        Assert.False(Hub!.isShake);
    }

    [Fact]
    public void NoSeriesStartsWhileVibrationIsOff()
    {
        UserData.CloseShake();
        StartRecording();

        UI_Config.OnPlayShake_Init(3);
        RunFor(2f);

        Assert.Empty(haptics.Played);
    }

    [Fact]
    public void SwitchingVibrationOffHoldsASeriesAndOnAgainFinishesIt()
    {
        StartRecording();
        UI_Config.OnPlayShake_Init(3);

        UserData.CloseShake();
        RunFor(3f);
        Assert.Single(haptics.Played);

        UserData.OpenShake();
        RunFor(2f);
        Assert.Equal(3, haptics.Played.Count);
    }

    [Fact]
    public void ASeriesWaitsWhileGameTimeIsFrozen()
    {
        StartRecording();
        UI_Config.OnPlayShake_Init(2);

        UI_Config.IsPauseSound_True();
        RunFor(2f);
        Assert.Single(haptics.Played);

        UI_Config.IsPauseSound_False();
        RunFor(1f);
        Assert.Equal(2, haptics.Played.Count);
    }

    [Fact]
    public void WithoutAnInjectedPlayerTheMainCameraShakes()
    {
        var hub = StartHub();

        Assert.IsType<ScreenShake>(hub.haptics);
        Assert.Same(CameraObject, ((ScreenShake)hub.haptics!).GameObject);
    }
}
