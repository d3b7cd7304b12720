global using Xunit;
global using Platform;
global using Vantor.Display;
global using Action = Vantor.Display.Action;
global using Platform.Rendering;
