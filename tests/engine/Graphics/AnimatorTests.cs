/*
 * Checks how an Animator turns its parameters into a state, and that state into the path of a
 * picture. A test sets parameters on a graph, either read from the assets or parsed from text, and
 * reads StateName, FramePath or the renderer's sprite. Changes to parameters show without a step,
 * while playing through frames needs steps of a sixtieth of a second. An EngineRun must be open
 * before any node is made.
 */
using SkiaSharp;
using Tarvo.Engine.Assets;
using Tarvo.Engine.Graphics;

namespace Tarvo.Engine.Tests;

[Collection("engine")]
public sealed class AnimatorTests
{
    /// <summary>
    /// Needs a running engine, as it creates a node. The tests that use it compare paths and states
    /// only, so they never look at a loaded picture.
    /// </summary>
    static Animator Car()
    {
        var car = new Node("Car");
        car.AddComponent<SpriteRenderer>();
        var animator = car.AddComponent<Animator>();
        animator.Folder = "Cars/Blue/Small";
        animator.GraphPath = "Config/Animations/Car";
        return animator;
    }

    /// <summary>
    /// A positive vertical value means up. The last case has a heading as well as the parked flag,
    /// and the flag wins.
    /// </summary>
    [Theory]
    [InlineData(0, 1, false, "Top")]
    [InlineData(-1, 1, false, "TopLeft")]
    [InlineData(1, 0, false, "Right")]
    [InlineData(1, -1, false, "DownRight")]
    [InlineData(0, -1, false, "Down")]
    [InlineData(-1, -1, true, "Parked")]
    public void TheCarsHeadingAndParkedLookChooseItsPicture(float horizontal, float vertical, bool parked, string look)
    {
        using var run = new EngineRun();
        var car = Car();
        car.SetFloat("Horizontal", horizontal);
        car.SetFloat("Vertical", vertical);
        car.SetBool("ShowChair", parked);
        Assert.Equal(look, car.StateName);
        Assert.Equal($"Cars/Blue/Small/{look}", car.FramePath);
    }

    [Fact]
    public void FramesAdvanceAtTheStatesRateAndLoopAndAFolderChangeShowsAtOnce()
    {
        using var run = new EngineRun();
        // Guests walk at 12 frames a second through six frames.
        var folder = Directory.CreateTempSubdirectory("tarvo-sprites-").FullName;
        try
        {
            // From here pictures and graphs are looked up in the temporary folder, so the real
            // guest graph has to be copied into it before the animator is given its path.
            Library.Root = folder;
            var sprites = Path.Combine(folder, "Sprites", "Guests", "Red");
            Directory.CreateDirectory(sprites);
            foreach (var name in new[] { "Idle0", "Walk0", "Walk1", "Walk2", "Walk3", "Walk4", "Walk5", "Seated" })
                WritePicture(Path.Combine(sprites, name + ".png"));
            Directory.CreateDirectory(Path.Combine(folder, "Config", "Animations"));
            File.Copy(
                Path.Combine(run.Host.AssetsFolder, "Config", "Animations", "Guest.json"),
                Path.Combine(folder, "Config", "Animations", "Guest.json")
            );

            var guest = new Node("Guest");
            var renderer = guest.AddComponent<SpriteRenderer>();
            var animator = guest.AddComponent<Animator>();
            animator.Folder = "Guests/Red";
            animator.GraphPath = "Config/Animations/Guest";
            Assert.Equal("Idle", animator.StateName);
            Assert.Equal("Guests/Red/Idle0", renderer.Sprite?.Name);

            animator.SetBool("Move", true);
            Assert.Equal("Guests/Red/Walk0", renderer.Sprite?.Name);
            // Eleven steps are 11/60 of a second, and at 12 pictures a second that is 2.2
            // pictures, so Walk2. Ten steps would land exactly on the change of picture, where
            // rounding could decide.
            run.Step(11);
            Assert.Equal("Guests/Red/Walk2", renderer.Sprite?.Name);
            // Thirty more steps are half a second, or six pictures: one full loop, back to the
            // same picture.
            run.Step(30);
            Assert.Equal("Guests/Red/Walk2", renderer.Sprite?.Name);

            // Move is still true here, so this also shows that sitting takes precedence over
            // walking.
            animator.SetBool("Sit", true);
            Assert.Equal("Guests/Red/Seated", renderer.Sprite?.Name);
            animator.Folder = "Guests/Blue";
            run.Step();
            // No pictures were written for this folder, so the path is checked rather than the
            // renderer's sprite.
            Assert.Equal("Guests/Blue/Seated", animator.FramePath);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void AStandingCarCountsItsTimeAndTurnsAsSoonAsItsHeadingOrFolderChanges()
    {
        using var run = new EngineRun();
        var car = Car();
        run.Step(30);
        Assert.Equal("Top", car.StateName);
        Assert.Equal(30 * Time.DeltaTime, car.StateTime, 4);

        car.SetFloat("Horizontal", 1);
        Assert.Equal("Cars/Blue/Small/Right", car.FramePath);
        // Entering a new state starts its time from zero.
        Assert.Equal(0, car.StateTime);
        run.Step(5);
        car.Folder = "Cars/Red/Small";
        run.Step();
        Assert.Equal("Cars/Red/Small/Right", car.FramePath);
        // Five steps before the change of folder and one after it: a new folder changes the
        // picture but doesn't restart the state.
        Assert.Equal(6 * Time.DeltaTime, car.StateTime, 4);
        car.SetBool("ShowChair", true);
        run.Step();
        Assert.Equal("Cars/Red/Small/Parked", car.FramePath);
    }

    /// <summary>
    /// An integer can also be read as a truth value: 0 counts as false, and 1 equals true.
    /// </summary>
    [Theory]
    [InlineData("Seats == 4", 4, true)]
    [InlineData("Seats == 4", 3, false)]
    [InlineData("Seats != 4", 3, true)]
    [InlineData("Seats >= 2", 2, true)]
    [InlineData("Seats <= 2", 3, false)]
    [InlineData("Seats > 2", 2, false)]
    [InlineData("Seats < 2", 1, true)]
    [InlineData("!Seats", 0, true)]
    [InlineData("Seats", 0, false)]
    [InlineData("Seats == true", 1, true)]
    public void EachSignOfAConditionComparesAsWritten(string condition, int seats, bool holds)
    {
        using var run = new EngineRun();
        var animator = new Node("Bus").AddComponent<Animator>();
        // The doubled braces insert the condition, which leaves single braces free for the JSON.
        // The second state has no condition, so it is the one chosen when the first doesn't hold.
        animator.Graph = AnimationGraph.Parse(
            $$"""
            { "states": [
                { "name": "Yes", "when": ["{{condition}}"], "frames": ["Bus/Yes"] },
                { "name": "No", "frames": ["Bus/No"] }
            ] }
            """
        );
        animator.SetInteger("Seats", seats);
        Assert.Equal(holds ? "Yes" : "No", animator.StateName);
    }

    [Fact]
    public void ATriggerIsUsedUpWhenItsStateBeginsAndTheStatePlaysThroughOnce()
    {
        using var run = new EngineRun();
        var node = new Node("Coin");
        var animator = node.AddComponent<Animator>();
        animator.Graph = AnimationGraph.Parse(
            """
            { "states": [
                { "name": "Spin", "when": ["Tap", "Level >= 2"], "frames": ["Coin/A", "Coin/B", "Coin/C"], "fps": 10 },
                { "name": "Still", "frames": ["Coin/{Level}"] }
            ] }
            """
        );
        animator.SetInteger("Level", 3);
        // The name in braces within the frame path is replaced by that parameter's value, here 3.
        // Level is also high enough for Spin, which is now waiting only for the trigger.
        Assert.Equal("Coin/3", animator.FramePath);
        animator.SetTrigger("Tap");
        Assert.Equal("Spin", animator.StateName);
        // Beginning the state has used the trigger up, yet Spin keeps playing although its
        // condition no longer holds.
        Assert.False(animator.GetBool("Tap"));
        // At 10 pictures a second each one lasts six steps. After 9 steps the second is showing,
        // after 15 the third, and 21 steps pass the full length of 18, so the animator falls back
        // to Still.
        run.Step(9);
        Assert.Equal("Coin/B", animator.FramePath);
        run.Step(6);
        Assert.Equal("Coin/C", animator.FramePath);
        run.Step(6);
        Assert.Equal("Still", animator.StateName);
    }

    /// <summary>
    /// A tiny picture is enough, because the tests compare sprite names and not pixels.
    /// </summary>
    static void WritePicture(string path)
    {
        using var bitmap = new SKBitmap(4, 4);
        bitmap.Erase(SKColors.Red);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(path, data.ToArray());
    }
}
