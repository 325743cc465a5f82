using Engine;
using Game.Core;

namespace Game.Screens;

/// <summary>The start panel's row of day marks: the days already played in the cycle in green, the coming one lit.</summary>
public sealed class DayTrackView : Behaviour
{
    internal SceneObject[] _doneDays = [];
    internal SceneObject[] _comingDays = [];

    protected override void OnStart()
    {
        int coming = DayTrack.ComingDay(World.Preferences.GetInt(PrefKey.Level, 0)) - 1;
        for (int i = 0; i < _doneDays.Length; i++) _doneDays[i].SetActive(i < coming);
        for (int i = 0; i < _comingDays.Length; i++) _comingDays[i].SetActive(i == coming);
    }
}
