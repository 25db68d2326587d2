global using Velmora.Core.Data;
global using Velmora.Core.Data.Sheets;
global using Velmora.Core.NetTypes;
global using Velmora.Core.NetTypes.Requests;
global using Velmora.Core.NetTypes.Responses;
global using Velmora.Core.Rules;
