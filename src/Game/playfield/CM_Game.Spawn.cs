using System.Numerics;
using PilePick.Foundations;
using PilePick.Profile;
using PilePick.Services;

namespace PilePick.Playfield;

// The spawn grid and the shuffle of kinds.
public partial class CM_Game
{
    /// <summary>The next spawn position: rows fill left to right from the top of the field down,
    /// full layers stack higher. Level 1 drops its objects around the centre instead.</summary>
    /// <summary>How far level 1's objects land from the middle of the pile, either way.</summary>
    public static readonly float FirstLevelSpread = 2.5f * StaticData.modelStartScale;

    public Vector3 GetModelInitPos()
    {
        UI_Config hub = UI_Config.Instance;
        Vector3 s = hub.createModel_StartPos;
        Vector3 interval = StaticData.createModel_Interval;
        float w = hub.ScreenWidth, h = hub.ScreenHeight;

        float x = s.X + interval.X * col;
        if (x > w - StaticData.createModel_Border)
        {
            x = s.X;
            col = 1;
            row += 1;
        }
        else
        {
            col += 1;
        }

        float z = s.Z - interval.Z * row;
        if (z < StaticData.createModel_BottomBorder - h)
        {
            z = s.Z;
            row = 0;
            layer += 1;
        }

        float y = s.Y + interval.Y * layer;

        if (UserData.GetRecentLevel() == 1)
        {
            // Around the middle of the pile, spread for the objects' shown size.
            IRandomSource random = Platform.Random;
            Vector3 centre = CM_GameTra.instance?.PileCentre ?? Vector3.Zero;
            float spread = FirstLevelSpread;
            float rx = centre.X + random.Range(-spread, spread);
            float rz = centre.Z + random.Range(-spread, spread);
            float ry = random.Range(StaticData.dragHeight, StaticData.dragHeight + 1f);
            return new Vector3(rx, ry, rz);
        }
        return new Vector3(x, y, z);
    }

    /// <summary>The ids of _idList in random order; _idList is emptied. A repeated id is kept once,
    /// so a damaged list cannot stall the draw.</summary>
    public List<int> OnRandomList(List<int> _idList)
    {
        var result = new List<int>(_idList.Count);
        IRandomSource random = Platform.Random;
        while (_idList.Count > 0)
        {
            int index = random.Range(0, _idList.Count);
            int id = _idList[index];
            _idList.RemoveAt(index);
            if (!result.Contains(id))
                result.Add(id);
        }
        return result;
    }
}
