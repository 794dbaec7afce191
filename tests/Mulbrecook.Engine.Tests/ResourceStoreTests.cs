/*
 * Checks how ResourceStore serves templates and texts by path. A template builder runs on demand
 * and its result is kept, and an override is read in front of whatever the added assemblies hold.
 * Each test makes its own store, so nothing registered in one can reach another.
 */
using System.Reflection;
using Mulbrecook.Engine.Resources;
using Mulbrecook.Engine.SceneGraph;

namespace Mulbrecook.Engine.Tests;

public class ResourceStoreTests
{
    [Fact]
    public void A_template_is_made_once_on_first_load_and_copies_of_it_are_independent()
    {
        var store = new ResourceStore();
        var made = 0;
        store.AddTemplate("Arrow", () =>
        {
            made++;
            var t = new SceneObject("Arrow");
            t.CreateChild("Head");
            return t;
        });
        Assert.Equal(0, made);

        var template = store.LoadTemplate("Arrow");
        Assert.Same(template, store.LoadTemplate("Arrow"));
        // Both loads come before this count, so 1 means the second load reused the kept object
        // instead of running the builder again.
        Assert.Equal(1, made);

        var parent = new SceneObject("Tip");
        var copy = template!.Instantiate(parent);
        copy.Name = "Renamed";
        Assert.NotSame(template, copy);
        Assert.Equal("Arrow", template.Name);
        Assert.NotNull(copy.Find("Head"));
        Assert.Same(parent, copy.Parent);
        Assert.Null(template.Parent);
    }

    [Fact]
    public void Unknown_paths_load_nothing_and_a_new_builder_replaces_a_made_template()
    {
        var store = new ResourceStore();
        Assert.Null(store.LoadTemplate("Missing"));
        Assert.Null(store.LoadText("Missing"));

        store.AddTemplate("Arrow", () => new SceneObject("First"));
        Assert.Equal("First", store.LoadTemplate("Arrow")!.Name);
        // The first template has already been made here, so registering must also drop the kept
        // object, or the next load would still return First.
        store.AddTemplate("Arrow", () => new SceneObject("Second"));
        Assert.Equal("Second", store.LoadTemplate("Arrow")!.Name);
    }

    [Fact]
    public void An_override_hides_or_replaces_an_embedded_text()
    {
        var store = new ResourceStore();
        store.AddAssembly(Assembly.GetExecutingAssembly());
        store.Override("Levels/Levels", "<Levels/>");
        Assert.Equal("<Levels/>", store.LoadText("Levels/Levels"));
        // A null override makes the path read as having no text; it does not merely withdraw the
        // earlier override.
        store.Override("Levels/Levels", null);
        Assert.Null(store.LoadText("Levels/Levels"));
    }
}
