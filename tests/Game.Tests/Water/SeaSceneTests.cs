using RoboSteps.Game.Scenes;
using RoboSteps.Game.Tests.Flow;

namespace RoboSteps.Game.Tests.Water;

using Water = RoboSteps.Game.Water;

/// <summary>The sea of the water world's levels, in the real level scene.</summary>
public sealed class SeaSceneTests : FlowFixture
{
    static Water ActiveSea() =>
        EngineObject.FindObjectsOfType<Water>().Single(w => w.name == "Sea");

    [Theory]
    [InlineData("3-01")]
    [InlineData("3-05")]
    [InlineData("3-12")]
    public void A_level_s_floats_drop_into_its_sea_with_a_splash_and_ride_its_surface(string id)
    {
        LevelEntry.Prepare(id);
        var run = SceneRunner.Start(LevelSceneBuilder.SceneName(3));
        var sea = ActiveSea();
        Assert.Equal(WaterPartForThree.SeaEdges + 1, sea.nodeCount);
        Assert.StartsWith(id, sea.transform.parent!.parent!.name);
        float surface = sea.transform.TransformPoint(new Vector3(sea._Size.X / 2f, sea._Size.Y / 2f, 0f)).Y;
        // the camera rests at height 0 (it starts the opening tour over the goal)
        Assert.Equal(WaterPartForThree.HorizonAboveCamera, surface, 2);

        int splashes = 0;
        for (int i = 0; i < 150; i++)
        {
            run.Step(1);
            splashes = Math.Max(splashes, sea.GetComponentsInChildren<ParticleSystem>(false).Count(p => p.isPlaying));
        }
        Assert.True(splashes > 0);
        Assert.Equal(2, sea.floatingBodies.Count);
        Assert.Contains(Sound.Played, p => p.clip.StartsWith("water_"));
        run.RunFor(8f);
        foreach (var f in sea.floatingObjects)
            Assert.InRange(f.GetWorldCenter().Y, surface - 0.4f, surface + 0.3f);
        // the sea never touches the robot's play: nothing of it is tagged or carries a body the runner could meet
        Assert.All(sea.GetComponentsInChildren<Collider2D>(true), c => Assert.True(c.isTrigger));
        Assert.Equal(0, sea.transform.Count(t => t.name.StartsWith(Water.AudioPrefix) && !t.gameObject.IsDestroyPending));
    }
}
