using System.Numerics;
using Klondike.Engine;

namespace Klondike.Engine.Tests.Fakes;

/// <summary>The metrics of a 720 x 1280 screen with cards of 1.0 x 1.4 units at template scale 1.</summary>
public static class StandardLayout
{
    public static GameData Create()
    {
        var data = new GameData();
        TableGeometry.InitGameData(data, 720f, 1280f, new Vector2(1f, 1.4f), 1f, new RecordingLog());
        return data;
    }
}
