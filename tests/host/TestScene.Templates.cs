using System.Reflection;
using System.Runtime.CompilerServices;

namespace Amberlane.Testing;

public partial class TestScene
{
    /// <summary>Makes a view from XML under the root. It may name the components of the test's own assembly.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    public Node Show(string xml, IAssetSource? assets = null)
    {
        Runtime.Enter();
        ComponentTypes.Current.Add(Assembly.GetCallingAssembly());
        var node = new Template("view", "view.xml", xml, assets).Instantiate(Root);
        Runtime.Scene.ArrangeNow();
        return node;
    }
}
