namespace Amberlane.Sdk;

/// <summary>A screen of a stand-in. It lies above the whole game, the loading pop-up included.</summary>
public sealed class LocalScreen : Component
{
    private const float FadeSeconds = 0.2f;

    [Bound] private Group _group = null!;

    /// <summary>The open screen of that template, if there is one.</summary>
    public static LocalScreen? Find(string template) =>
        Scene.Current.Root.Children.LastOrDefault(node => node.Name == template)?.Require<LocalScreen>();

    /// <summary>The component of the template's node with that id.</summary>
    public T Part<T>(string id)
        where T : Component =>
        Node.FindByName(id)?.Require<T>() ?? throw new ContentException(Node.Name, $"there is no #{id} in it");

    /// <param name="template">The name of a template in content/app/local.</param>
    internal static LocalScreen Open(string template)
    {
        var view = Bundles.App.Load<Template>(template) ?? throw new ContentException(Bundles.AppName, $"{template} is missing");
        return view.Instantiate<LocalScreen>(Scene.Current.Root);
    }

    /// <summary>Makes a button close the screen and give its answer, on the next frame like every other answer.</summary>
    internal LocalScreen Exit(string button, Action? answer = null)
    {
        Part<Button>(button).Clicked += () => Close(answer);
        return this;
    }

    /// <summary>Puts it under the other stand-ins' screens, still above the game.</summary>
    internal LocalScreen Lowest()
    {
        Node.Index = Scene.Current.Root.Children.First(node => node.Get<LocalScreen>() != null).Index;
        return this;
    }

    internal LocalScreen Say(string label, string text)
    {
        Part<Label>(label).Text = text;
        return this;
    }

    /// <summary>A screen closes once, so only the first answer is given.</summary>
    internal void Close(Action? answer = null)
    {
        if (!IsDestroyed)
        {
            _group.StopTweens();
            Node.Destroy();
            Later.Run(() => answer?.Invoke());
        }
    }

    protected override void OnEnabled() => _group.FadeTo(1, FadeSeconds).From(0);
}
