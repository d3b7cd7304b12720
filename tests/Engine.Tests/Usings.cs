global using Platform;
global using Vantor.Engine;
global using Vantor.Share;
global using Xunit;
