/*
 * Checks how PrefabFactory turns a class or an enum value into a template path and makes named
 * copies from the template found there. The path cases use empty classes declared at the end for
 * their namespaces alone. The other tests register a small template, create an instance and look
 * at its name, its contents and what comes back when something is missing.
 */
using Engine;
using Orvalis.UI;
using Framework.Tests.Core;

namespace Framework.Tests.UI
{
    [Collection(FrameworkHostCollection.Name)]
    public sealed class PrefabFactoryTests : UITest
    {
        /// <summary>
        /// A namespace segment equal to the shortened class name drops out and the name goes last:
        /// SlotController in Game.Slot.Pieces gives Game/Pieces/Slot. When that segment is all that
        /// is left after "UI." it stays, which gives Menu/Menu. A segment that only begins with the
        /// name also stays, as in Panels/Panel.
        /// </summary>
        public static TheoryData<Type, string> Paths => new()
        {
            { typeof(Grenlow.UI.Game.Components.Windows.ShopWindow.ShopWindowController), "Game/Components/Windows/ShopWindow" },
            { typeof(Grenlow.UI.Components.FloatingText.FloatingTextView), "Components/FloatingText/FloatingTextView" },
            { typeof(Grenlow.UI.Tutorial.Components.TutorialVisualComponent), "Tutorial/Components/TutorialVisualComponent" },
            // Both "Controller"s leave the class name (the namespace keeps its own), and the name moves to the end.
            { typeof(Grenlow.UI.Game.CellControllerHost.CellControllerHostController), "Game/CellControllerHost/CellHost" },
            { typeof(Grenlow.UI.Game.Slot.Pieces.SlotController), "Game/Pieces/Slot" },
            // No "UI." at all: the whole namespace.
            { typeof(Grenlow.Widgets.Badge), "Grenlow/Widgets/Badge" },
            // Only the piece after the last "UI." counts, even one inside a longer word.
            { typeof(Grenlow.UI.Old.UI.Menu.MenuController), "Menu/Menu" },
            { typeof(Grenlow.GUI.Panels.Panel), "Panels/Panel" },
            { typeof(Grenlow.UI.Kinds.Division), "Kinds/Division" },
        };

        [Theory]
        [MemberData(nameof(Paths))]
        public void The_template_path_comes_from_the_namespace_and_the_name(Type type, string path)
        {
            Assert.Equal(path, PrefabFactory.PathByType(type));
        }

        public sealed class Badge : Component
        {
            /// <summary>
            /// Set on the template, so finding it on the copy shows that field values are carried
            /// over.
            /// </summary>
            public string Caption = "";
        }

        private static SceneObject BuildBadge(string caption)
        {
            // Named differently from the class so that the renaming of the copy can be seen. The
            // Icon child shows that the hierarchy is copied too.
            var root = new SceneObject("Template");
            root.AddComponent<Badge>().Caption = caption;
            new SceneObject("Icon", root);
            return root;
        }

        [Fact]
        public void CreateInstance_copies_the_template_at_the_class_path_and_names_it_after_the_class()
        {
            Templates.Register(PrefabFactory.PathByType(typeof(Badge)), () => BuildBadge("gold"));

            var badge = PrefabFactory.CreateInstance(typeof(Badge));
            var typed = PrefabFactory.CreateInstance<Badge>();

            var first = Assert.IsType<Badge>(badge);
            Assert.Equal("Badge", first.Name);
            Assert.Equal("gold", first.Caption);
            // The copy must be an ordinary scene object, not marked as a template like its source.
            Assert.False(first.SceneObject.IsTemplate);
            Assert.NotNull(first.SceneObject.FindChild("Icon"));
            Assert.NotNull(typed);
            // A second call makes a new copy instead of returning the earlier one.
            Assert.NotSame(first, typed);
        }

        [Fact]
        public void CreateInstance_of_a_class_without_a_template_fails()
        {
            // Nothing is registered here, so the test relies on no other test having left a
            // template at the Badge path.
            var error = Assert.Throws<InvalidOperationException>(() => PrefabFactory.CreateInstance(typeof(Badge)));
            Assert.Contains(PrefabFactory.PathByType(typeof(Badge)), error.Message);
            Assert.Throws<InvalidOperationException>(() => PrefabFactory.CreateInstance<Badge>());
            // Called by path, a missing template gives null; the forms that take a class turn that
            // into an exception naming the path.
            Assert.Null(PrefabFactory.InstatiatePrefab("Nothing/Here"));
        }

        [Fact]
        public void CreateInstance_of_a_template_without_the_component_gives_null()
        {
            Templates.Register(PrefabFactory.PathByType(typeof(Badge)), () => new SceneObject("Bare"));
            Assert.Null(PrefabFactory.CreateInstance<Badge>());
            // The template was copied and the copy named after the class even though it has no
            // Badge. The caller gets null, but the object remains in the scene.
            Assert.Equal("Badge", Host.Find("Badge")?.Name);
        }

        [Fact]
        public void CreateInstance_from_a_given_template_names_the_copy_after_the_class()
        {
            // Built without being registered, so the copy can only come from the template passed
            // in, not from a path lookup.
            var template = Templates.BuildDetached(() => BuildBadge("silver"));
            var badge = PrefabFactory.CreateInstance<Badge>(template);
            Assert.NotNull(badge);
            Assert.Equal("Badge", badge.Name);
            Assert.Equal("silver", badge.Caption);
        }

        [Fact]
        public void CreateInstance_of_an_enum_value_takes_the_template_under_the_enum_path()
        {
            // The path is that of the enum type with the value's name added: Kinds/Division plus
            // Premier.
            Templates.Register("Kinds/Division/Premier", () => BuildBadge("top"));

            var premier = PrefabFactory.CreateInstance(Grenlow.UI.Kinds.Division.Premier);

            Assert.NotNull(premier);
            Assert.Equal("Premier", premier.Name);
            // The enum form returns the scene object and not a component, so the Badge is fetched
            // from it.
            Assert.Equal("top", premier.GetComponent<Badge>()!.Caption);
            // No template exists for Lower, and this form answers null where the class form
            // throws.
            Assert.Null(PrefabFactory.CreateInstance(Grenlow.UI.Kinds.Division.Lower));
        }
    }
}

// Classes only for their names and namespaces.
namespace Grenlow.UI.Game.Components.Windows.ShopWindow { internal sealed class ShopWindowController; }
namespace Grenlow.UI.Components.FloatingText { internal sealed class FloatingTextView; }
namespace Grenlow.UI.Tutorial.Components { internal sealed class TutorialVisualComponent; }
namespace Grenlow.UI.Game.CellControllerHost { internal sealed class CellControllerHostController; }
namespace Grenlow.UI.Game.Slot.Pieces { internal sealed class SlotController; }
namespace Grenlow.Widgets { internal sealed class Badge; }
namespace Grenlow.UI.Old.UI.Menu { internal sealed class MenuController; }
namespace Grenlow.GUI.Panels { internal sealed class Panel; }
namespace Grenlow.UI.Kinds { internal enum Division { Lower, Premier } }
