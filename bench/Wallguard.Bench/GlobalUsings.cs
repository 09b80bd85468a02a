global using System;
global using System.Collections.Generic;
global using System.Numerics;
global using Wallguard.Engine.Core;
global using Wallguard.Engine.Platform;
